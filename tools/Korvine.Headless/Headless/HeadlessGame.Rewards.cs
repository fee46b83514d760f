using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Owes some gems and waits until the reward popup presents them.</summary>
    public PopupReward PresentGems(int gems, PopupReward.REWARD_TYPE type)
    {
        PopupReward.Open(User.Owed.Owe(new Reward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, gems)), type);
        return WaitFor<PopupReward>();
    }

    /// <summary>Waits for the reward popup that shows what a purchase gave, and taps it away.</summary>
    public HeadlessGame TakeReceipt()
    {
        const float UntilLanded = 3;

        Driver.ClickWhenReady(WaitFor<PopupReward>().Node.Name + "/closeBtn");
        Host.Run(UntilLanded);
        return this;
    }
}
