/*
 * Shows the event that the calendar has open and lets the player into it. Opening the popup fixes
 * TargetEvent, draws the track and subscribes to the countdown; each tick then redraws the time
 * and decides anew which buttons work. The backdrop is loaded separately and brings the time label
 * with it, so drawing must cope with a label that isn't there yet. Taps on a disabled button are
 * answered by the two Explain methods, which follow the same conditions as the buttons.
 */
using R3;

namespace Korvine.Game;

/// <summary>The way into the open event: its picture, its countdown and a preview of its track.</summary>
[UIPath("UI/Popup/PopupEventEnter")]
public sealed class PopupEventEnter : UIBase
{
    [Bind] private Label EventTitle = null!;
    [Bind] private Button EnterBtn = null!;
    [Bind] private Button PassBtn = null!;
    [Bind] private Node bgTrans = null!;
    [Bind] private EventTrack Track = null!;

    private EventInfoData TargetEvent = null!;
    private Node? bgObj;
    private Label? EventTime;

    private static EventManager Calendar => Root.EventManager;

    // The popup may outlive its event, and must not lead into the next one.
    private bool IsOver => Calendar.current_opend_event_idx != TargetEvent.idx;

    private bool CanEnter => !IsOver && Calendar.isStartEvent;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Set before the subscription below, because DrawEventTime and IsOver read it.
        TargetEvent = Tables.Get<EventInfo>().GetData(Calendar.current_opend_event_idx);
        EventTitle.Text = Loc.Text(TargetEvent.name);
        Track.CanScroll = false;
        Track.Draw(TargetEvent.idx);
        PassBtn.Active = !Root.ShopSystem.HasPass;
        // Tied to UntilDisabled, so that showing the popup again doesn't pile up subscriptions.
        Calendar.EventTimeProperty.Subscribe(DrawEventTime).AddTo(UntilDisabled);
        // An index of 0 or less has no picture to load, and the time label then stays unset.
        if (TargetEvent.idx > 0)
            Scene.Loader.Load($"Event/BgPopupEnter_{TargetEvent.theme:D2}", Node, LoadCompEventBg);
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Track.CanScroll = true;
    }

    public override void OnHideBefore() => Track.CanScroll = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        EnterBtn.Clicked += onClickEnterEvent;
        PassBtn.Clicked += () => UI.OpenUI<PopupEventPremiumPassInfo>(OnClose: RefreshEventPass);
        ToastMessagePopup.ExplainRefusal(EnterBtn, ExplainClosedDoor);
        ToastMessagePopup.ExplainRefusal(PassBtn, ExplainPassRefusal);
    }

    private void LoadCompEventBg(Template template)
    {
        // The popup can be shown more than once, so the backdrop of the earlier showing makes way
        // first.
        bgObj?.Destroy();
        bgObj = template.Instantiate(bgTrans);
        EventTime = bgObj.GetInChildren<Label>();
        // Ticks that came before the label existed drew no text; this fills it without waiting for
        // the next one.
        DrawEventTime(Calendar.EventTimeProperty.Value);
    }

    private void DrawEventTime(int remainTime)
    {
        EnterBtn.Interactable = CanEnter;
        PassBtn.Interactable = CanEnter && Calendar.IsSeasonRunning;

        bool hasStarted = TimeSystem.GetConvertUSTimeFromString(TargetEvent.start) <= Now;
        // Once the calendar has moved on, the countdown no longer concerns this event, so 0 is
        // shown instead of another event's time.
        EventTime?.Text = Loc.Text(
            hasStarted ? "str_after_event_start" : "str_before_event_start",
            Utility.GetTimeStringFormattingLong(IsOver ? 0 : Math.Max(remainTime, 0)));
    }

    // Before its start the event says when it begins; once it is over, that there is none to join.
    private (string, string)? ExplainClosedDoor()
    {
        // Null means that there is nothing to explain.
        if (CanEnter)
            return null;
        if (IsOver || TimeSystem.GetConvertUSTimeFromString(TargetEvent.start) <= Now)
            return ("", Loc.Text("str_toast_no_event"));
        return ("", Loc.Text("str_before_event_start", Utility.GetTimeStringFormattingLong(Math.Max(Calendar.EventTimeProperty.Value, 0))));
    }

    // A pass is sold for the season that the player has joined, which they do on entering.
    private (string, string)? ExplainPassRefusal() =>
        CanEnter && !Calendar.IsSeasonRunning ? ("", Loc.Text("str_toast_pass_join_first")) : ExplainClosedDoor();

    /// <summary>
    /// Runs whenever the pass popup closes, bought or not; without a pass the button stays and
    /// Unlock does nothing.
    /// </summary>
    private void RefreshEventPass()
    {
        PassBtn.Active = !Root.ShopSystem.HasPass;
        Track.Unlock();
    }

    private void onClickEnterEvent()
    {
        // The button is only updated on a tick, so the event may have closed since.
        if (!CanEnter)
            return;

        InGame.StartEventGame();
        Hide();
    }
}
