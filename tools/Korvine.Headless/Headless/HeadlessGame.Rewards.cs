using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Owes some gems and waits until the reward popup presents them.</summary>
    public PopupReward PresentGems(int gems, PopupReward.REWARD_TYPE type)
    {
        PopupReward.Open(User.Owe(new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, gems)), type);
        return WaitFor<PopupReward>();
    }
}
