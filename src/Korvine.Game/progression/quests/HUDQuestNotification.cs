namespace Korvine.Game;

/// <summary>Toasts about quest progress, one at a time. They are booked as things happen, and shown afterwards.</summary>
[UIPath("UI/Page/HUDQuestNotification", hud: true)]
public sealed class HUDQuestNotification : UIBase
{
    [Bind] private HUDQuestComponent questComponent = null!;

    private readonly List<QuestNoti> notiBookingList = [];
    private bool running;

    /// <summary>The booking on screen; null too when its toast is still playing out after <see cref="Clear"/>.</summary>
    public QuestNoti? Showing => running ? notiBookingList[0] : null;

    /// <summary>Books a toast, or lets the one that the quest already has run further.</summary>
    public void ShowBooking(int _questOrder, BigInteger prevValue, BigInteger curValue)
    {
        int index = notiBookingList.FindIndex(booking => booking.questOrder == _questOrder);
        if (index < 0)
            notiBookingList.Add(new QuestNoti(_questOrder, prevValue, curValue));
        else
            notiBookingList[index] = notiBookingList[index] with { curQuestValue = curValue };
    }

    public void ShowByBooking()
    {
        if (running)
            return;

        notiBookingList.RemoveAll(booking => !IsNews(booking));
        if (notiBookingList is not [var first, ..])
            return;

        running = true;
        questComponent.Active = true;
        questComponent.Set(first.questOrder, noti: true, first.prevQuestValue);
    }

    public void Clear()
    {
        notiBookingList.Clear();
        running = false;
    }

    protected override void OnCreate() => questComponent.EndNoti += OnToastEnded;

    private static bool IsNews(QuestNoti booking) => QuestSystem.Find(booking.questOrder) is not null
        && booking.prevQuestValue < QuestSystem.RowOf(booking.questOrder)?.quest_value;

    private void OnToastEnded()
    {
        questComponent.Active = false;
        if (Showing is not { } shown)
            return;

        // Progress that came after the bar had started gets a run of its own.
        if (shown.curQuestValue > questComponent.prevQuestValue)
            notiBookingList.Add(shown with { prevQuestValue = questComponent.prevQuestValue });
        notiBookingList.RemoveAt(0);
        running = false;
        ShowByBooking();
    }

    public sealed record QuestNoti(int questOrder, BigInteger prevQuestValue, BigInteger curQuestValue);
}
