/*
 * Runs the way into and out of an event, and the booster button shown during one. SetEventButtons
 * is the entry point: it reloads the booster when the open event has changed, swaps the home and
 * event buttons by mode, then redraws the countdown. The booster arrives later through
 * LoadCompBoost, so its button and second timer label stay null until then.
 */
namespace Korvine.Game;

public sealed partial class HUDBottom
{
    [Bind] private Button EventBtn = null!;
    [Bind] private Button HomeBtn = null!;
    [Bind] private Node eventImage = null!;
    [Bind] private Node EventNotiObj = null!;
    [Bind] private Node EventBoostObj = null!;
    [Bind] private Label EventLockTxt = null!;
    [Bind] private Label EventText = null!;
    [Bind] private Label EventTimerText = null!;

    private Button? EventBoostBtn;
    private Label? EventTimerText2;
    private PendingLoad? boosterLoad;
    /// <summary>
    /// Event that the booster was last requested for, not necessarily loaded for. It starts at 0,
    /// so an open index of 0 loads nothing.
    /// </summary>
    private int boosterEventIdx;

    private static int OpenEventIdx => Root.EventManager.current_opend_event_idx;

    private static bool IsEventOpen => OpenEventIdx > 0;

    /// <summary>
    /// Looks up the row of the open event, so check IsEventOpen first, as the callers do.
    /// </summary>
    private static int OpenEventTheme => Tables.Get<EventInfo>().GetData(OpenEventIdx).theme;

    public Vector2 GetHomeBtnPos() => (GameRoot.isEventMode ? HomeBtn : EventBtn).Node.WorldPosition;

    private static void OpenEvent()
    {
        if (GameRoot.isEventMode)
            InGame.ReturnToNormalGame();
        else if (IsEventOpen)
            UI.OpenUI<PopupEventEnter>();
    }

    private void SetEventButtons()
    {
        if (boosterEventIdx != OpenEventIdx)
            loadEventBoostBtn();

        HomeBtn.Active = EventBoostObj.Active = GameRoot.isEventMode;
        EventBtn.Active = !GameRoot.isEventMode;
        if (!GameRoot.isEventMode)
            SetEventEntry();
        DrawEventTime(Root.EventManager.EventTimeProperty.Value);
    }

    private void SetEventEntry()
    {
        // The caption needs only the stage, but entry also needs an open event. With a first stage
        // of 10, stage 9 reads "Lv.10", and stage 10 reads "EVENT" even while the button is
        // locked.
        bool reached = Root.IsRebirth || Root.CurStageIdx >= EventGate.FirstStage;
        bool mayEnter = IsEventOpen && (Root.IsRebirth || EventGate.IsReached);

        EventBtn.Interactable = eventImage.Active = EventNotiObj.Active = mayEnter;
        EventLockTxt.Text = reached ? "EVENT" : LockCaption(EventGate.FirstStage);
        if (IsEventOpen)
            EventTimerText.Color = Config.Instance.GetColor($"Event_TextColort_Title_{OpenEventTheme:D2}");
    }

    private (string, string)? ExplainEventLock()
    {
        // The stage is tested first, so a player below it hears about the level even when no event
        // is open.
        if (!Root.IsRebirth && Root.CurStageIdx < EventGate.FirstStage)
            return ToastMessagePopup.OpensAt(EventGate.FirstStage);
        return ("", Loc.Text(IsEventOpen ? "str_toast_event_rooms" : "str_toast_no_event"));
    }

    private void DrawEventTime(int remainTime)
    {
        bool counting = IsEventOpen && remainTime > 0;
        (EventTimerText.Active, EventText.Active) = (counting, !counting);
        EventTimerText.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, remainTime));
        EventTimerText2?.Text = EventTimerText.Text;
    }

    private void loadEventBoostBtn()
    {
        // A load still pending would otherwise add the old event's button beside the new one.
        // Setting boosterEventIdx before loading also keeps repeated SetEventButtons calls from
        // restarting the load.
        boosterLoad?.Cancel();
        EventBoostBtn?.Node.Destroy();
        (EventBoostBtn, EventTimerText2, boosterEventIdx) = (null, null, OpenEventIdx);
        if (IsEventOpen)
            boosterLoad = Scene.Current.Loader.Load($"Event/Event_Booster_{OpenEventTheme:D2}", Node, LoadCompBoost);
    }

    private void LoadCompBoost(Template template)
    {
        EventBoostBtn = template.Instantiate<Button>(EventBoostObj);
        EventBoostBtn.Node.Name = $"{boosterEventIdx:D2}";
        Opens<PopupEventProgress>(EventBoostBtn);
        EventTimerText2 = EventBoostBtn.Node.Find("Image/EventProgress/EventTime")?.Get<Label>();
        // The new label missed the earlier ticks, so it is filled now instead of at the next one.
        DrawEventTime(Root.EventManager.EventTimeProperty.Value);
    }
}
