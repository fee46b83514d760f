namespace Korvine.Game;

/// <summary>Shows a cleared stage's reward and what carries over, and leads into the next stage.</summary>
[UIPath("UI/Popup/PopupStageClear")]
public sealed class PopupStageClear : UIBase
{
    [Bind] private Button NextStageBtn = null!;
    [Bind] private ItemGoodsReward rewardItem = null!;
    [Bind] private List<Image> remainItems = [];

    private StageClearData ClearInfo = null!;

    public void Init()
    {
        ClearInfo = Tables.Get<StageClear>().GetData(User.StageIdx.Value);
        string[] kept =
            ["Dynamic_Icon_CardSet", IconOf(Config.CASH_ITEM_IDX), IconOf(Config.HOTDOG_ITEM_IDX), "Dynamic_Icon_KeySet"];
        foreach ((Image image, string name) in remainItems.Zip(kept))
            image.Sprite = Config.Instance.GetDynamicIcon(name);
        rewardItem.Set(ClearInfo.reward_type, ClearInfo.reward_idx, ClearInfo.reward_value, false, false, false);

        static string IconOf(int currency) => Tables.Get<Currency>().GetData(currency).img;
    }

    public void GoNext()
    {
        if (IsClosed)
            return;

        Hide();

        // Owed before the clear, so that the copy which it sends to the cloud holds them too.
        OwedTicket stageReward = User.Owed.Owe(User.Rewards.WarpToMoney(ClearInfo.Reward));
        OwedTicket? worldReward = Worlds.CompletedByReaching(ClearInfo.stage + 1) is { } world
            ? User.Owed.Owe(User.Rewards.WarpToMoney(
                new Config.RewardItem(world.reward_type, world.reward_idx, world.reward_value)))
            : null;
        if (InGame.ClearGame())
        {
            StageGreeting.Start(User.StageIdx.Value, stageReward, worldReward);
            return;
        }

        User.Owed.Settle(stageReward);
        if (worldReward is not null)
            User.Owed.Settle(worldReward);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NextStageBtn.Clicked += GoNext;
    }
}
