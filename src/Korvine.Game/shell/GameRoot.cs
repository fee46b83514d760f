using R3;

namespace Korvine.Game;

/// <summary>The root of the running game: it owns the systems, starts them up in order and ticks them every frame.</summary>
public sealed partial class GameRoot : Singleton<GameRoot>
{
    // Set in the root template. A bare root, as a test of one system makes, has none of them and does not start up.
    [Bind] private Node? MainUITrans;
    [Bind] private Node? HUDUITrans;
    [Bind] private LockScreen? Lock;

    private bool eventMode;

    /// <summary>Whether the event stage is shown. Rules then use the event's records and rows.</summary>
    public static bool isEventMode { get => Instance.eventMode; set => Instance.eventMode = value; }

    public UISystem UISystem { get; } = new();

    public UserDataSystem UserData { get; } = new();

    public QuestSystem QuestSystem { get; } = new();

    public ShopSystem ShopSystem { get; } = new();

    public FlyADSystem FlyADSystem { get; } = new();

    public FishAdSystem FishADSystem { get; } = new();

    public BuffManager BuffManager { get; } = new();

    public GameNotificationSystem NotificationSystem { get; } = new();

    public TimerSystem EtcSystemTimer { get; } = new();

    public StakeOutSystem StakeOutSystem { get; } = new();

    public PluginSystem PluginSystem { get; } = new();

    public EventManager EventManager { get; } = new();

    public InGameBase InGameBase => field ??= Node.GetInChildren<InGameBase>() ?? new Node("InGame", Node).Add<InGameBase>();

    public TutorialSystem TutorialSystem => field ??= Node.GetOrAdd<TutorialSystem>();

    public LocalNotifications LocalNotifications => field ??= Node.GetOrAdd<LocalNotifications>();

    /// <summary>Whether start-up has come far enough for the systems to be ticked.</summary>
    public bool init { get; private set; }

    public int CurStageIdx =>
        eventMode ? Tables.Get<EventInfo>().GetData(UserData.EventIdx.Value).stage_idx : UserData.StageIdx.Value;

    public bool IsRebirth => UserData.Rebirth > 0;

    /// <summary>The live record of a room in the current mode, or null.</summary>
    public RoomData? RoomData(int room_idx) => UserData.Mode.StageData?.RoomState.GetValueOrDefault(room_idx);

    /// <summary>Calls back after some game seconds.</summary>
    public void WaitSecondCallback(float waitTime, Action? callback) => After(Wait.Seconds(waitTime), () => callback?.Invoke());

    /// <summary>Applies the player's graphics option.</summary>
    public void SetResolution()
    {
        bool slow = UserData.OptionData.SlowGraphic;
        Scene.Host.SetGraphics(frameRate: slow ? 30 : 60, maxHeight: slow ? 1280 : 1920);
    }

    public void CheatUIShow()
    {
        if (!UISystem.CheatHide)
            return;

        UISystem.AllUIShow();
        InGame.AllUIHide(true, -1);
    }

    /// <summary>Where on the screen a flying reward lands.</summary>
    public Vector2 GetRewardEndPos(int rewardType, int rewardIdx)
    {
        bool isBoostToken = rewardIdx is >= 60000 and <= 69999;
        HUDBottom? bottom = UISystem.GetUI<HUDBottom>();
        return (Config.RewardType)rewardType switch
        {
            Config.RewardType.Currency => UISystem.GetUI<HUD>()?.GetHUDWorldPos(rewardIdx),
            Config.RewardType.Card => bottom?.GetUIWorldPos(rewardType),
            not (Config.RewardType.CardBox or Config.RewardType.Item or Config.RewardType.Gacha) => null,
            _ when UISystem.GetUI<PopupShop>() is { Active: true } shop => isBoostToken ? Screen.Rect.Center : shop.GetUIWorldPos(rewardType),
            _ => isBoostToken ? bottom?.GetBoostPos() : bottom?.GetUIWorldPos(rewardType),
        } ?? Vector2.Zero;
    }

    protected override void OnStart()
    {
        if (MainUITrans is null || HUDUITrans is null || Lock is null)
            return;

        UISystem.SetCacheType(false);
        UISystem.SetMainUI(MainUITrans);
        UISystem.SetHudUI(HUDUITrans);
        UISystem.SetLockScreen(Lock);
        Scene.PauseChanged += OnApplicationPause;
        Scene.Quitting += SaveBeforeLeaving;
        UserData.Saving.Notices.Subscribe(key => StartRoutine(ShowSaveNotice(key))).AddTo(UntilDestroyed);
        StartRoutine(StartUp(), FailToBuild);
    }

    protected override void Update()
    {
        if (!init || IsReloading)
            return;

        // Each on its own, so that one failing system does not stop the others or the back key.
        Log.Guard(ShopSystem, static system => system.Update());
        Log.Guard(BuffManager, static system => system.Update());
        Log.Guard(FlyADSystem, static system => system.Update());
        Log.Guard(FishADSystem, static system => system.Update());
        Log.Guard(EtcSystemTimer, static system => system.Update());
        Log.Guard(EventManager, static system => system.Update());
        Log.Guard(StakeOutSystem, static system => system.Update());
        Log.Guard(QuestSystem, static system => system.Update());
        GiveSignOfLife();
        if (Scene.Input.WasKeyReleased(Key.Escape))
            OnBackKey();
    }

    // Behind the curtain nobody would read it.
    private IEnumerable<Wait> ShowSaveNotice(string key)
    {
        yield return Wait.Until(() => init && !UISystem.IsShowing<LoadingPage>());
        if (key == Saving.KeptAsideKey)
            UISystem.OpenUI<PopupMessage>(popup => popup.Set(Loc.Text("str_popup_title_save_unreadable"), Loc.Text(key), null, null));
        else
            ToastMessagePopup.Open("", key);
    }
}
