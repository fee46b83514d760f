using R3;

namespace Korvine.Game;

/// <summary>The quests of the current stage, of which the player works on the three in the active slots.</summary>
public sealed partial class QuestSystem
{
    public const int EmptySlot = -1;

    // The list is out of order for a moment during a reload, so one bad check is not enough for a repair.
    private const int ChecksBeforeRepair = 2;

    private readonly CompositeDisposable disposables = [];
    private readonly SecondTicker ticker = new();
    private int emptyQuestStack;

    private static RecordList<QuestData> Quests => User.Mode.QuestData;

    private static int[] Slots => User.Mode.QuestActiveOrders;

    private static HUDQuestNotification? Toasts => UI.GetUI<HUDQuestNotification>();

    /// <summary>A quest's record in the current mode, or null.</summary>
    public static QuestData? Find(int order) => Quests.Find(quest => quest.QuestOrder == order);

    /// <summary>A quest's row on the current stage, or null.</summary>
    public static StageQuestData? RowOf(int order) => Tables.Get<StageQuest>().Find((Root.CurStageIdx, order));

    /// <summary>Makes the current mode's quests follow the game, after building them if there are none.</summary>
    public void Create()
    {
        ClearQuest();
        if (Quests.Count == 0 && !Rebuild(User.Mode, Root.CurStageIdx))
            return;

        // A quit or a change of mode may have come between a claim and the refill of its slot.
        foreach (int order in Slots.ToArray())
            NextQuest(order);
        foreach (QuestData quest in Quests)
        {
            if (RowOf(quest.QuestOrder) is { } row)
                new QuestTracker(quest, row, disposables).Follow();
        }
    }

    /// <summary>Replaces the normal game's quests with fresh ones of a stage.</summary>
    public void ClearStage(int NextStageIdx) => Replace(User.NormalMode, NextStageIdx);

    /// <summary>Replaces the event's quests with fresh ones of its stage.</summary>
    public void SetEventQuest(int StageIdx) => Replace(User.EventMode, StageIdx);

    /// <summary>Stops following the game until the next <see cref="Create"/>.</summary>
    public void ClearQuest() => disposables.Clear();

    public bool IsActiveQuest(int order) => Slots.Contains(order);

    /// <summary>Whether the current list is missing, or has run dry before the stage can be cleared.</summary>
    public bool isEmptyQuest()
    {
        if (Quests.Count == 0 || Slots.Contains(0))
            return true;
        if (Slots.ContainsAnyExcept(EmptySlot))
            return false;

        int needed = GameRoot.isEventMode ? 1 : Tables.Get<StageClear>().GetData(Root.CurStageIdx).quest_clear;
        return User.Mode.ReceivedQuestCount < needed;
    }

    /// <summary>Gives the slot of a received quest to the next one. Returns that slot, or -1 when the quest holds none.</summary>
    public int NextQuest(int questOrder)
    {
        int slot = Array.LastIndexOf(Slots, questOrder);
        if (slot < 0 || Find(questOrder) is not { ReceviedReward: true })
            return slot;

        Slots[slot] = Quests.Find(quest => !quest.ReceviedReward && !IsActiveQuest(quest.QuestOrder))?.QuestOrder ?? EmptySlot;
        SaveWithSlots(User.Mode);
        return slot;
    }

    /// <summary>Adds to the active quests of a kind that the player's state does not show: chests and wheel spins.</summary>
    public void AddActiveQuestValue(QuestKind quest_type, int value, bool notiImmediately)
    {
        foreach (QuestData quest in ActiveQuests(quest_type))
        {
            if (NoticeOf(quest_type) > 0)
                Toasts?.ShowBooking(quest.QuestOrder, quest.QuestValue, quest.QuestValue + value);
            quest.QuestValue += value;
            User.Mode.Save(SaveDataType.QuestData);
        }

        if (notiImmediately)
            Toasts?.ShowByBooking();
    }

    /// <summary>Shows the booked toasts. Cards in an open box count only when it closes, but are announced now.</summary>
    public void CheckQuestNoti(Config.QuestNotiType notiType)
    {
        if (NoticeOf(QuestKind.GainCards) == notiType && UI.GetUI<PopupGacha>() is { } box)
        {
            int copies = box.RandomGroupDatas.Sum(line => (int)line.Count);
            foreach (QuestData quest in ActiveQuests(QuestKind.GainCards))
                Toasts?.ShowBooking(quest.QuestOrder, quest.QuestValue, quest.QuestValue + copies);
        }

        Toasts?.ShowByBooking();
    }

    public void Update()
    {
        if (!ticker.Tick())
            return;

        bool needsRepair = isEmptyQuest() && Tables.Get<StageQuest>().RowsOf(Root.CurStageIdx).Count > 0;
        emptyQuestStack = needsRepair ? emptyQuestStack + 1 : 0;
        if (emptyQuestStack >= ChecksBeforeRepair)
            Repair();
    }

    /// <summary>Starts the current stage's quests anew, and shows them.</summary>
    public void Repair()
    {
        emptyQuestStack = 0;
        if (GameRoot.isEventMode)
            SetEventQuest(Root.CurStageIdx);
        else
            ClearStage(Root.CurStageIdx);
        UI.GetUI<HUDQuest>()?.Init();
    }

    private static Config.QuestNotiType NoticeOf(QuestKind kind) =>
        (Config.QuestNotiType)Tables.Get<QuestType>().GetData((int)kind).notice;

    private static IEnumerable<QuestData> ActiveQuests(QuestKind kind) =>
        Slots.Where(order => RowOf(order)?.Kind == kind).Select(Find).OfType<QuestData>();

    private static bool Rebuild(ModeData mode, int stage)
    {
        IEnumerable<int> orders = Tables.Get<StageQuest>().RowsOf(stage).Select(row => row.order).Order();
        mode.QuestData.Refill(orders.Select(order => new QuestData { QuestOrder = order }));
        for (int slot = 0; slot < mode.QuestActiveOrders.Length; slot++)
            mode.QuestActiveOrders[slot] = mode.QuestData.ElementAtOrDefault(slot)?.QuestOrder ?? EmptySlot;

        SaveWithSlots(mode);
        Toasts?.Clear();
        if (mode.QuestData.Count == 0)
            Log.Error($"Stage {stage} has no quests.");
        return mode.QuestData.Count > 0;
    }

    // The slots are part of the player's record. Saved apart, a list could come back without them and be built anew.
    private static void SaveWithSlots(ModeData mode)
    {
        mode.Save(SaveDataType.QuestData);
        mode.Save(SaveDataType.UserData);
    }

    private void Replace(ModeData mode, int stage)
    {
        ClearQuest();
        if (Rebuild(mode, stage))
            Create();
    }
}
