using System.Globalization;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>What one eighth of a wheel promises: goods, a framed card, or some time's worth of money.</summary>
public sealed class WheelSector : Component
{
    [Bind] private Image rewardsImg = null!;
    [Bind] private Label rewardsCnt = null!;
    [Bind] private Image rewardsCard = null!;
    [Bind] private Image CardImg = null!;
    [Bind] private Image CardFrame = null!;
    [Bind] private Node timeObj = null!;
    [Bind] private Label timeTxt = null!;

    public RandomGroupData? Prize { get; private set; }

    /// <summary>
    /// Turns the prize's picture and count about their own centres, so that they stand upright on the screen wherever a
    /// wheel turned by <paramref name="wheelDegrees"/> carries them: tilted with their sector, those at the sides and
    /// below would read sideways or upside down.
    /// </summary>
    public void FaceUp(float wheelDegrees)
    {
        float turn = -(Node.Rotation + wheelDegrees);
        rewardsImg.Node.Rotation = rewardsCard.Node.Rotation = rewardsCnt.Node.Rotation = timeObj.Rotation = turn;
    }

    public void Set(RandomGroupData prize)
    {
        Prize = prize;
        bool isCard = prize.reward_type == (int)RewardType.Card;
        bool isWarp = prize.reward_type == (int)RewardType.TimeWarp;
        (rewardsCard.Active, rewardsImg.Active) = (isCard, !isCard);
        (timeObj.Active, rewardsCnt.Active) = (isWarp, !isWarp);

        if (isWarp)
        {
            rewardsImg.Sprite = Config.Instance.GetRewardIcon((int)RewardType.Currency, MONEY_ITEM_IDX);
            timeTxt.Text = Utility.GetTimeStringFormattingTooShort(int.CreateSaturating(prize.reward_value));
            return;
        }

        (isCard ? CardImg : rewardsImg).Sprite = UtilityVerdane.GetThemedRewardIcon(prize.reward_type, prize.reward_idx);
        rewardsCnt.Text = "x" + (prize.reward_idx == EVENT_ROULETTE_COIN_IDX
            ? Utility.CalculateMoneyToString(prize.reward_value)
            : prize.reward_value.ToString(CultureInfo.InvariantCulture));
        if (isCard)
        {
            string grade = UtilityVerdane.GetGradeName(prize.reward_idx);
            rewardsCard.Color = Config.Instance.GetColor($"Card_{grade}_Bg");
            CardFrame.Color = Config.Instance.GetColor($"Card_{grade}_Frame_Outline");
        }
    }
}
