using System.Collections.Specialized;
using R3;

namespace Korvine.Game;

/// <summary>
/// Keeps one quest's progress in step with the current mode's state. What that state shows is recounted, and so needs no
/// saving; what merely happens is added up while the quest is active, and saved.
/// </summary>
internal sealed class QuestTracker(QuestData quest, StageQuestData row, CompositeDisposable subscriptions)
{
    private readonly ModeData mode = User.Mode;
    private readonly RoomData[] rooms = User.Mode.StageData?.RoomState.Values.ToArray() ?? [];

    private bool IsActive => Root.QuestSystem.IsActiveQuest(quest.QuestOrder);

    public void Follow()
    {
        switch (row.Kind)
        {
            case QuestKind.RoomLevel when FindRoom() is { } room:
                Recount(() => room.Level, [room.LevelProperty]);
                break;
            case QuestKind.TotalLevels:
                Recount(() => rooms.Sum(room => room.Level), rooms.Select(room => room.LevelProperty));
                break;
            case QuestKind.Spend or QuestKind.Earn:
                FollowCurrency();
                break;
            case QuestKind.TotalManagers:
                Recount(() => rooms.SelectMany(ManagersOf).Count(), rooms.SelectMany(PostsOf));
                break;
            case QuestKind.RoomManagers when FindRoom() is { } room:
                Recount(() => ManagersOf(room).Count(), PostsOf(room));
                break;
            case QuestKind.RoomSlots when FindRoom() is { } room:
                RecountExtraSlots([room]);
                break;
            case QuestKind.TotalSlots:
                RecountExtraSlots(Array.FindAll(rooms, room => room.RoomType == Config.E_ROOMTYPE.E_PHYSICAL_ROOM));
                break;
            case QuestKind.ManagerLevelUps:
                FollowCards(CountLevelUps);
                break;
            case QuestKind.ManagersAtLevel:
                FollowCardsAtLevel();
                break;
            case QuestKind.GainCards:
                FollowCards(CountCopies);
                break;
            case QuestKind.AutomateRoom when FindRoom() is { } room:
                RecountWithCards(() => User.isRoomAuto(room.RoomIndex, -1) ? 1 : 0, PostsOf(room));
                break;
            case QuestKind.QualifiedRooms:
                RecountWithCards(() => rooms.Count(IsWellRun), rooms.SelectMany(PostsOf));
                break;
        }
    }

    private static ReactiveProperty<int>[] PostsOf(RoomData room) =>
        [room.ManagerProperty, room.Manager2Property, room.Manager3Property];

    private static IEnumerable<int> ManagersOf(RoomData room) => PostsOf(room).Select(post => post.Value).Where(card => card > 1);

    private RoomData? FindRoom()
    {
        RoomData? room = Root.RoomData(row.quest_object_idx);
        if (room is null)
            Log.Error($"NotFound Quest Target. Stage: {row.stage} Order: {row.order}");
        return room;
    }

    private bool IsWellRun(RoomData room)
    {
        StageInfo stages = Tables.Get<StageInfo>();
        StageInfoData demand = stages.GetData(row.stage, stages.GetLayerByObjIdx(row.stage, room.RoomIndex));
        return ManagersOf(room).Select(mode.FindCard)
            .Any(card => card?.ManagerLv >= demand.card_level && card.ManagerCount >= demand.card_count - 1);
    }

    private void Recount(Func<int> count, IEnumerable<ReactiveProperty<int>> sources)
    {
        quest.QuestValue = count();
        foreach (ReactiveProperty<int> source in sources)
            source.Skip(1).Subscribe(_ => quest.QuestValue = count()).AddTo(subscriptions);
    }

    private void RecountExtraSlots(RoomData[] counted) =>
        Recount(() => counted.Sum(room => room.SlotCount - 1), counted.Select(room => room.SlotCountProperty));

    private void RecountWithCards(Func<int> count, IEnumerable<ReactiveProperty<int>> posts)
    {
        Recount(count, posts);
        FollowCards((card, _) => Recount(count, [card.ManagerLvProperty, card.ManagerCntProperty]));
    }

    private void FollowCurrency()
    {
        switch (row.quest_object_idx)
        {
            case Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX:
                CountChanges(User.Money);
                break;
            case Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX:
                CountChanges(User.Hotdog);
                break;
            case Config.CASH_ITEM_IDX:
                CountChanges(User.Cash);
                break;
        }
    }

    private void CountChanges<T>(ReactiveProperty<T> currency) where T : INumberBase<T>
    {
        var previous = BigInteger.CreateChecked(currency.Value);
        currency.Subscribe(_ =>
        {
            BigInteger change = BigInteger.CreateChecked(currency.Value) - previous;
            previous += change;
            Add(row.Kind == QuestKind.Earn ? change : -change);
        }).AddTo(subscriptions);
    }

    /// <summary>Calls back for every owned card, and later for each new one.</summary>
    private void FollowCards(Action<ManagerData, bool> follow)
    {
        foreach (ManagerData card in mode.ManagerData)
            follow(card, false);
        mode.ManagerData.CollectionChanged += OnCardsChanged;
        subscriptions.Add(Disposable.Create(() => mode.ManagerData.CollectionChanged -= OnCardsChanged));

        void OnCardsChanged(object? sender, NotifyCollectionChangedEventArgs change)
        {
            foreach (ManagerData card in change.NewItems ?? Array.Empty<ManagerData>())
                follow(card, true);
        }
    }

    private void CountLevelUps(ManagerData card, bool isNew)
    {
        int firstLevel = isNew ? 1 : card.ManagerLv;
        card.ManagerLvProperty.Where(level => level > firstLevel).Subscribe(_ =>
        {
            Announce(quest.QuestValue + 1);
            Add(1);
        }).AddTo(subscriptions);
    }

    private void FollowCardsAtLevel()
    {
        quest.QuestValue = Count();
        FollowCards((card, _) => card.ManagerLvProperty.Subscribe(_ =>
        {
            int count = Count();
            Announce(count);
            quest.QuestValue = count;
        }).AddTo(subscriptions));

        int Count() => mode.ManagerData.Count(card => card.ManagerLv >= row.quest_object_idx);
    }

    // Only a new highest count adds, so that copies traded away and won back do not count twice.
    private void CountCopies(ManagerData card, bool isNew)
    {
        int highest = isNew ? 0 : card.ManagerCount;
        Add(isNew ? 1 : 0);
        card.ManagerCntProperty.Subscribe(count =>
        {
            Add(count - highest);
            highest = Math.Max(highest, count);
        }).AddTo(subscriptions);
    }

    private void Announce(BigInteger progress)
    {
        if (progress > quest.QuestValue && IsActive)
            UI.GetUI<HUDQuestNotification>()?.ShowBooking(quest.QuestOrder, quest.QuestValue, progress);
    }

    private void Add(BigInteger amount)
    {
        if (amount <= 0 || !IsActive)
            return;

        quest.QuestValue += amount;
        mode.Save(SaveDataType.QuestData);
    }
}
