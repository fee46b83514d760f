using R3;

namespace Korvine.Game;

/// <summary>The event's wheel, spun with the coins of the roulette room. Every so many spins lead to the jackpot.</summary>
[UIPath("UI/Popup/PopupEventRoulette")]
public sealed class PopupEventRoulette : RoulettePopupBase
{
    [Bind] private EventWheelScene scene = null!;
    [Bind] private Image coinImage = null!;
    [Bind] private Image coinImage2 = null!;
    [Bind] private Label descText = null!;

    private OwedTicket? lastPrize;

    /// <summary>Whether a spin of this wheel or of the jackpot has been paid for and has not paid out yet.</summary>
    public static bool IsSpinUnpaid =>
        UI.GetUI<PopupEventJackpot>() is { isSpinning: true }
        || (UI.GetUI<PopupEventRoulette>() is { Active: true, lastPrize: { } prize } && User.Owed.DueTickets().Contains(prize));

    internal static RouletteUpgradeData LevelRow => Tables.Get<RouletteUpgrade>().GetData(Room.Level);

    protected override RouletteWheelCompoent? Wheel => scene.Wheel;

    protected override ReactiveProperty<BigInteger> Coins => User.EvtRouletteCoin;

    protected override int CoinIdx => Config.EVENT_ROULETTE_COIN_IDX;

    protected override BigInteger Price => Room.SpinPrice();

    protected override int RewardGroup => LevelRow.random_group;

    private static EventRouletteData Room => User.EvtRouletteData;

    private static int SpinsPerJackpot => Define.Value("jackpot_chance_roulette_count");

    private static bool WinsJackpot => SpinsPerJackpot > 0 && Room.JackPotCheckCnt % SpinsPerJackpot == 0;

    public override void Show() => Report("m_roulette_open");

    public override void OnShowBefore()
    {
        scene.Prepare(SetInfo);
        base.OnShowBefore();
        if (!Root.TutorialSystem.IsActive())
            Ads.ShowBannerAD(BannerPosition.BottomCenter);

        coinImage.Sprite = coinImage2.Sprite =
            UtilityVerdane.GetThemedRewardIcon((int)Config.RewardType.Currency, Config.EVENT_ROULETTE_COIN_IDX);
        descText.Text = SpinsPerJackpot > 0 ? Loc.Text("str_event_roulette_desc", SpinsPerJackpot) : "";
        descText.Color = Config.Instance.GetColor($"Event_TextColor_Desc_{EventWheelScene.Theme:D2}");
    }

    // A game that ended after a spin had won the jackpot wheel, but before that was spun, offers it now.
    public override void OnShowAfter()
    {
        base.OnShowAfter();
        if (Room.JackPotRewardIdx != 0 && !UI.IsLoading<PopupEventJackpot>() && !UI.IsShowing<PopupEventJackpot>())
            UI.OpenInTurn<PopupEventJackpot>(jackpot => jackpot.Set(Room.JackPotRewardIdx));
    }

    public override void OnHideBefore() => Ads.HideBannerAD();

    /// <summary>Reports to analytics, with the season and the player's step on its track first.</summary>
    internal static void Report(string name, params ReadOnlySpan<EventParameter> details) => Analytics.Send(
        name, [("season", $"{User.EventIdx.Value:D3}"), ("order", $"{User.EventMainQuestLv.Value:D2}"), .. details]);

    protected override void PayCoins() => User.ConsumeRouletteCoin(need_price);

    protected override OwedTicket Spin()
    {
        Report("m_roulette_hit");
        Room.IncreaseRouletteCnt();
        Root.QuestSystem.AddActiveQuestValue(QuestKind.SpinWheel, 1, true);
        lastPrize = base.Spin();
        if (WinsJackpot)
            Room.SetJackPotReward(DrawnIdx);
        return lastPrize;
    }

    protected override void Present(OwedTicket prize, int rewardIdx)
    {
        if (WinsJackpot)
        {
            User.Rewards.Grant(prize, refreshHUD: true);
            UI.OpenInTurn<PopupEventJackpot>(jackpot => jackpot.Set(rewardIdx));
        }
        else
        {
            PopupReward.Open(prize, PopupReward.REWARD_TYPE.NORMAL);
        }
    }
}
