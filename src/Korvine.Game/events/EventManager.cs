using R3;

namespace Korvine.Game;

/// <summary>The calendar of limited-time events: it opens one, counts down to its start and its end, and ends it.</summary>
public sealed class EventManager
{
    private const int NoEvent = -1;

    private readonly SecondTicker ticker = new();

    // Parsed once, since years of events are searched every second while none is open.
    private Season[] seasons = [];
    private Season open;

    /// <summary>The event that is announced or running; -1 without one.</summary>
    public int current_opend_event_idx { get; set; } = NoEvent;

    /// <summary>Seconds until the open event starts, and from then on until it ends. Stale once no event is open.</summary>
    public ReactiveProperty<int> EventTimeProperty { get; } = new(-1);

    public bool isStartEvent => current_opend_event_idx > 0 && open.Start <= Now && Now < open.End;

    /// <summary>Whether the player has joined the event that is running. Only then are its passes sold.</summary>
    public bool IsSeasonRunning => isStartEvent && User.EventIdx.Value == current_opend_event_idx;

    /// <summary>Whether the player's season is over, but has yet to be converted and wiped.</summary>
    public bool IsSeasonUnsettled => User.EventIdx.Value > 0 && User.EventIdx.Value != current_opend_event_idx;

    // A wheel that is turning, or a prize on show, has been paid for and must not be swept away.
    private static bool IsEndPutOff =>
        InGame.IsSwitching || PopupEventRoulette.IsSpinUnpaid || (UI.GetOpenPopupCount() > 0 && User.Owed.DueTickets().Count > 0);

    /// <summary>The title of the popups that tell of the end of the player's season.</summary>
    public static string EndTitle() => Loc.Text("str_popup_title_event_end", Loc.Text(PlayerSeason.Info.name));

    public void Init()
    {
        seasons =
        [
            .. Tables.Get<EventInfo>().DataList.Select(row => new Season(
                row.idx, TimeSystem.GetConvertUSTimeFromString(row.start), TimeSystem.GetConvertUSTimeFromString(row.end))),
        ];
        current_opend_event_idx = NoEvent;
        EventTimeProperty.Value = -1;
        CheckOpenEvent();
    }

    public void Update()
    {
        if (!ticker.Tick())
            return;

        if (current_opend_event_idx < 0)
        {
            CheckOpenEvent();
            return;
        }

        CountDown();
        if (Now > open.End && !IsEndPutOff)
            EndEvent();
    }

    private static void ShowEndMessage()
    {
        UI.ClosePopupAll();
        Root.TutorialSystem.CloseTuto();
        UI.OpenInTurn<PopupMessage>(
            popup => popup.Set(EndTitle(), Loc.Text("str_popup_desc_event_end"), InGame.ReturnToNormalGame, onNo: null));
    }

    private void CheckOpenEvent()
    {
        DateTime now = Now;
        int noticeHours = Define.Value("event_notice_time");
        foreach (Season season in seasons)
        {
            if ((season.Start - now).TotalHours > noticeHours || season.End <= now)
                continue;

            (open, current_opend_event_idx) = (season, season.Idx);
            CountDown();
            UI.GetUI<HUDBottom>()?.SetButtons();
            return;
        }
    }

    private void CountDown() => EventTimeProperty.Value = ((Now < open.Start ? open.Start : open.End) - Now).WholeSeconds();

    private void EndEvent()
    {
        if (GameRoot.isEventMode)
        {
            // Or closing a greeting would bring up the next one.
            InGame.ClearEventQueue();
            ShowEndMessage();
        }

        current_opend_event_idx = NoEvent;
        UI.GetUI<HUDBottom>()?.SetButtons();
        if (!GameRoot.isEventMode)
            InGame.SettleSeason();
    }

    private readonly record struct Season(int Idx, DateTime Start, DateTime End);
}
