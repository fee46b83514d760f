namespace Korvine.Game;

/// <summary>Reveals drawn cards. They are owed from the draw on, and granted when the popup has closed.</summary>
[UIPath("UI/Popup/PopupGacha")]
public sealed partial class PopupGacha : UIBase
{
    // The boxes that a draw given as a reward comes in.
    public const int RewardChest = 60000;
    public const int EventRewardChest = 69000;

    private readonly List<OwedTicket> draws = [];

    /// <summary>The cards of all the draws in the box.</summary>
    public IEnumerable<Reward> RandomGroupDatas => draws.SelectMany(draw => draw.Rewards);

    public void Set(int chestIdx, OwedTicket draw, Action<PopupGacha>? MoreGacha) => draws.Add(draw);

    public void SetRetryType(bool ad, int chestIdx)
    {
    }

    public void MoreOpenGacha(OwedTicket draw) => draws.Add(draw);

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        foreach (OwedTicket draw in draws)
            User.Grant(draw, refreshHUD: true);
        draws.Clear();
    }
}
