using R3;

namespace Korvine.Game;

/// <summary>The open event at a glance: its countdown, its track and what becomes of its hotdogs. It grants nothing.</summary>
[UIPath("UI/Popup/PopupEventProgress")]
public sealed class PopupEventProgress : UIBase
{
    [Bind] private Label EventTitle = null!;
    [Bind] private Label EventTime = null!;
    [Bind] private Label DescText = null!;
    [Bind] private Button OkBtn = null!;
    [Bind] private Button PassBtn = null!;
    [Bind] private Node PassObj = null!;
    [Bind] private EventTrack Track = null!;
    [Bind] private Image Backdrop = null!;

    private bool showOpenLock;

    /// <summary>For after a purchase made elsewhere: the locks are shown once more, and open when the popup stands.</summary>
    public void showLockOpen()
    {
        showOpenLock = true;
        Track.SetLocks();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        showOpenLock = Track.CanScroll = false;

        EventInfoData season = Tables.Get<EventInfo>().GetData(User.EventIdx.Value);
        EventTitle.Text = Loc.Text(season.name);
        Backdrop.Sprite = Config.Instance.GetBGImage(season.stage_idx, $"Event{season.theme}_Bg_RoulettePopupBack");
        DescText.Text = Loc.Text("str_popup_event_hotdog_desc", Define.Value("event_hotdog_exchange_rate"));
        Track.Draw(season.idx);
        RefreshEventPass();
        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(UntilDisabled);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Track.CanScroll = true;
        if (showOpenLock)
            Track.Unlock();
    }

    public override void OnHideBefore() => Track.CanScroll = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        OkBtn.Clicked += Hide;
        PassBtn.Clicked += () => UI.OpenUI<PopupEventPremiumPassInfo>(OnClose: ShowWhatThePassUnlocked);
    }

    // A season is joined only once it has started, so its countdown is always to the end.
    private void DrawEventTime(int remainTime) =>
        EventTime.Text = Loc.Text("str_after_event_start", Utility.GetTimeStringFormattingLong(Math.Max(remainTime, 0)));

    private void RefreshEventPass()
    {
        PassObj.Active = Root.ShopSystem.HasPass;
        PassBtn.Active = !PassObj.Active;
    }

    private void ShowWhatThePassUnlocked()
    {
        RefreshEventPass();
        Track.Unlock();
    }
}
