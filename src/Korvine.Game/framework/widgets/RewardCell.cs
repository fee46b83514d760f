namespace Korvine.Game;

/// <summary>A reward's icon with its amount, as in <c>kit/RewardCell</c>.</summary>
public sealed class RewardCell : Component
{
    [Bind] private Image Icon = null!;
    [Bind] private Label Count = null!;

    public void Set(int rewardType, int rewardIdx, BigInteger count)
    {
        Icon.Sprite = Config.Instance.GetRewardIcon(rewardType, rewardIdx);
        Count.Text = UtilityVerdane.AmountText(rewardType, rewardIdx, count);
    }
}
