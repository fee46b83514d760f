/*
 * Switches between the normal game and the event in a routine that runs behind a covering page.
 * StartEventGame and ReturnToNormalGame save first, then hand their steps to BeginSwitch, which
 * raises IsSwitching so that further requests are ignored. The steps clear the old stage, wait for
 * its rooms to go, flip the mode, rebuild and wait for loadResourceComplete. The flip must come
 * before the currency sync and the rebuild, which serve the mode being entered.
 */
namespace Korvine.Game;

public sealed partial class InGameBase
{
    private const int AdOnEnteringEvent = 2;

    private Routine? modeSwitch;

    /// <summary>True from the request to change mode until the page that covers the change has gone.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>Leaves the normal game for the open event, and starts a new season if it is not the player's.</summary>
    public void StartEventGame()
    {
        if (IsSwitching || GameRoot.isEventMode)
            return;

        // The new season would inherit its track and its currencies.
        if (Root.EventManager.IsSeasonUnsettled)
        {
            // This only arranges the popups of the old season; the switch is not resumed
            // afterwards, so it has to be requested again.
            SettleSeason();
            return;
        }

        User.Save(SaveDataType.All);
        BeginSwitch(LoadEventGame());
    }

    public void ReturnToNormalGame()
    {
        if (IsSwitching || !GameRoot.isEventMode)
            return;

        User.Save(SaveDataType.EventAll);
        Analytics.Send("m_change_season", ("season", "000"));
        BeginSwitch(LoadNormalGame());
    }

    private static IEnumerable<Wait> Cover(bool toEvent)
    {
        UI.OpenUI<PageEventSwap>(page => page.Set(toEvent));
        yield return Wait.Until(() => UI.GetUI<PageEventSwap>() is { isStartSwap: true });
    }

    private static void SetMode(bool isEvent)
    {
        GameRoot.isEventMode = isEvent;
        User.NormalMode.InBusMoney = User.EventMode.InBusMoney = 0;

        // The stored login time is now the other side's, whose absence has yet to be offered.
        Root.IsOfflineOfferSettled = false;
    }

    private static void PrepareEventOffers()
    {
        if (User.Tutorial.Contains(TutorialKey.Ten))
            return;

        // Both checks can apply on one entry: quest level 0 with roulette level 1 runs the two of
        // them, while quest level 3 with roulette level 2 runs neither.
        if (User.EventMainQuestLv.Value == 0)
            Root.ShopSystem.CheckEventPackage(0);
        if (User.EvtRouletteData.Level == 1)
            Root.ShopSystem.CheckEventPackageForRoulette(1);
    }

    private void BeginSwitch(IEnumerable<Wait> steps)
    {
        // Stamped before the routine flips the mode, so the time belongs to the side being left.
        User.SetUserLastLoginTime(Now);
        IsSwitching = true;
        modeSwitch = StartRoutine(steps);
    }

    private IEnumerable<Wait> LoadEventGame()
    {
        yield return Wait.For(Cover(toEvent: true));
        yield return Wait.Until(() => UI.UIRootT.GetInChildren<GoodsEffect>() is null);
        int season = Root.EventManager.current_opend_event_idx;

        // The event may have ended while the screen was being covered.
        if (!Root.EventManager.isStartEvent)
        {
            // Nothing has been cleared or flipped yet, so lifting the cover is enough to resume
            // the normal game, and it also lowers IsSwitching.
            yield return Wait.For(Uncover());
            yield break;
        }

        ClearStage();
        yield return Wait.Until(isEmptyScroll);

        EventInfoData info = Tables.Get<EventInfo>().GetData(season);
        SetMode(isEvent: true);
        int doorRoom = Tables.Get<StageInfo>().GetData(info.stage_idx, 0).object_idx;
        // Progress is kept only if the stored season matches and the door room has data. With 3
        // stored and season 4 open, the event starts afresh.
        if (User.EventIdx.Value != season || Root.RoomData(doorRoom) is null)
            StartSeason(info);
        User.SyncEventCurrencyData();
        PrepareEventOffers();
        if (User.EvtRouletteData.RouletteIdx != info.roulette_idx)
            User.EvtRouletteData.Init(info.roulette_idx);

        Root.ShopSystem.ChangeEventMode();
        RebuildForMode();
        User.Save(SaveDataType.EventUserData);
        User.Save(SaveDataType.EventRoomData);
        yield return Wait.Until(() => loadResourceComplete);

        Sound.PlayBGM($"bgm_{info.theme:D2}");
        yield return Wait.For(Arrive());
        if (Define.Value("interstitial_ad_swap") == AdOnEnteringEvent)
            Ads.ShowInterstitialAD();
        Analytics.Send("m_change_season", EventParameter.Season);
    }

    private IEnumerable<Wait> LoadNormalGame()
    {
        yield return Wait.For(Cover(toEvent: false));
        ClearStage();
        yield return Wait.Until(isEmptyScroll);

        SetMode(isEvent: false);
        User.SyncNormalCurrencyData();
        Root.StakeOutSystem.SetReloadReady();
        RebuildForMode();
        yield return Wait.Until(() => loadResourceComplete);

        Root.StakeOutSystem.Init();
        Sound.PlayMainBGM();
        yield return Wait.For(Arrive());
    }

    /// <summary>
    /// Replaces the event's stage data and removes both pass products, so a pass bought in an
    /// earlier season does not carry over.
    /// </summary>
    private void StartSeason(EventInfoData info)
    {
        User.EventIdx.Value = info.idx;
        User.EvtStageData = InitData(info.stage_idx);
        User.DeleteEventOfflineData();
        User.BuyInappIds.Remove(ShopSystem.EventPassProduct);
        User.BuyInappIds.Remove(ShopSystem.EventPassPremiumProduct);
        User.Save(SaveDataType.UserData);
        Root.FishADSystem.SetRewardCount();
    }

    /// <summary>
    /// Returns while rooms may still be loading, so callers wait for loadResourceComplete before
    /// they uncover the screen.
    /// </summary>
    private void RebuildForMode()
    {
        Root.FlyADSystem.ChangeStageIdx(Root.CurStageIdx);
        Root.FishADSystem.ChangeMode();
        Root.BuffManager.Init();
        LoadGame();
        Root.QuestSystem.Create();
        Root.BuffManager.RefreshBoostRemainTime();
        User.Rewards.GrantOwed();

        UI.GetUI<HUD>()?.SyncData();
        RefreshStagePages();
        UI.GetUI<HUDRight>()?.Init();
        UI.GetUI<HUDQuestNotification>()?.Clear();
        Root.EtcSystemTimer.CardExchangeUpdateImmediately();
        CheckAllBadges();
    }

    private IEnumerable<Wait> Arrive()
    {
        Root.NotificationSystem.RefreshComponent();
        yield return Wait.For(Uncover());
        // Comes after Uncover, so the greeting popups start with the covering page gone and
        // IsSwitching already false.
        LoadInitPopups();
    }

    private IEnumerable<Wait> Uncover()
    {
        UI.GetUI<PageEventSwap>()?.SetHide();
        yield return Wait.Until(() => !UI.IsShowing<PageEventSwap>());
        IsSwitching = false;
    }
}
