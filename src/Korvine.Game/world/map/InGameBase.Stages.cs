namespace Korvine.Game;

public sealed partial class InGameBase
{
    private const int LastFunnelStage = 8;
    private const int MiniGameCardStage = 2;
    private const int FirstUploadedStage = 4;

    private Routine? stageLoad;

    /// <summary>Moves on to the next stage. False when there is none, in an event, or while the map changes.</summary>
    public bool ClearGame()
    {
        if (GameRoot.isEventMode || !loadResourceComplete || IsSwitching)
            return false;

        UI.GetUI<HUDBottom>()?.Active = true;
        int next = User.StageIdx.Value + 1;
        if (!StageExit.IsPlayable(next))
            return false;

        LeaveStage();
        ReportClear();
        if (next == MiniGameCardStage && User.GetManagerData(Config.MINIGAME_CARD_IDX) is null)
            User.SetReward(Config.RewardType.Card, Config.MINIGAME_CARD_IDX, 1, refreshHUD: true);

        EnterStage(next);
        if (next >= FirstUploadedStage)
            ServerDataManager.Instance.SaveDataToServer();
        return true;
    }

    /// <summary>Jumps to a stage without any check or reward. A negative index leaves the map empty.</summary>
    public void GoToStage(int idx)
    {
        LeaveStage();
        if (idx >= 0)
            EnterStage(idx);
    }

    private static void ReportClear()
    {
        int cleared = User.StageIdx.Value;
        Analytics.SendWithStage("m_stage_clear", ("count", $"{User.Mode.ReceivedQuestCount}"));
        if (cleared <= LastFunnelStage)
            Analytics.SendToAll($"m_funnel_stage{cleared}_clear");
    }

    private static void RefreshStagePages()
    {
        UI.GetUI<HUDQuest>()?.Init();
        UI.GetUI<HUDBottom>()?.SetButtons();
        UI.GetUI<HUDLeft>()?.Init();
        UI.GetUI<HUDRight>()?.RefreshBtn();
        User.RefreshUICurrency();
    }

    private static void CheckAllBadges() =>
        Root.NotificationSystem.CheckNotification(GameNotificationSystem.NotificationCategory.All);

    private void LeaveStage()
    {
        TearDownMap();
        Root.StakeOutSystem.SetReloadReady();
    }

    private void EnterStage(int idx)
    {
        // The old rooms listen to the money until the frame ends, so it goes while their stage is still the current one.
        User.Money.Value = User.StoreMoney.Value = User.InBusMoney = 0;
        User.StageIdx.Value = idx;
        User.StageData = InitData(idx);
        Root.BuffManager.Init();
        LoadGame();

        Root.QuestSystem.ClearStage(idx);
        Root.ShopSystem.AssignPackage(idx);
        CheckAllBadges();
        RefreshStagePages();
        User.Save(SaveDataType.All);
        stageLoad = After(Wait.Until(() => loadResourceComplete), Root.StakeOutSystem.Init);
    }
}
