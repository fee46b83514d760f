using System.Globalization;
using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The live state that the normal game and the event each have of their own.</summary>
public sealed partial class ModeData
{
    private readonly UserDataSystem player;

    internal ModeData(UserDataSystem player, bool isEvent)
    {
        this.player = player;
        IsEvent = isEvent;
        ItemData = new RecordList<ItemData>(() => Save(SaveDataType.ItemData));
        QuestData = new RecordList<QuestData>(() => Save(SaveDataType.QuestData));
        ManagerData = new RecordList<ManagerData>(() => Save(SaveDataType.ManagerData));
        ShopData = new ShopData(() => Save(SaveDataType.PackageData));
        InUseBoostToken.Subscribe(token => Record.InUseBoostToken = token);
    }

    public bool IsEvent { get; }

    /// <summary>This mode's player record. Every load replaces it.</summary>
    public IPlayerRecord Record => IsEvent ? player.evtUserData : player.userData;

    public RecordList<ItemData> ItemData { get; }

    public RecordList<QuestData> QuestData { get; }

    public RecordList<ManagerData> ManagerData { get; }

    public List<ExchangeData> ExchangeData { get; } = [];

    /// <summary>The order of the quest in each of the three slots.</summary>
    public int[] QuestActiveOrders { get; } = new int[3];

    public ShopData ShopData { get; }

    public FreeFishData FishData { get; } = new();

    /// <summary>Null for a new player until the first stage is built. The event's is never null after a load.</summary>
    public StageData? StageData { get; set; }

    public LiveList<GameNotificationData> GameNotifications { get; } = [];

    public ReactiveProperty<int> InUseBoostToken { get; } = new();

    /// <summary>The money on the truck. Not stored: it counts as stored money until it is delivered.</summary>
    public BigInteger InBusMoney { get; set; }

    /// <summary>The cached login preference; the zero date until it has been read.</summary>
    public DateTime LastLoginTime { get; set; }

    /// <summary>Saves this mode's table of a normal type: for the event, <c>RoomData</c> saves <c>EventRoomData</c>.</summary>
    public void Save(SaveDataType type) => player.Save(type.InMode(IsEvent));

    internal void Connect(ModeRecords stored)
    {
        InBusMoney = 0;
        if (Record.InUseBoostToken == 0)
            Record.InUseBoostToken = Config.BOOST_TOKE_ITEM;
        InUseBoostToken.Value = Record.InUseBoostToken;

        StageData = stored.Rooms.Count > 0 || IsEvent ? new StageData() : null;
        foreach (RoomData room in stored.Rooms)
            StageData!.RoomState[room.RoomIndex] = room;

        ItemData.Refill(stored.Items);
        QuestData.Refill(stored.Quests);
        ManagerData.Refill(stored.Managers);
        ExchangeData.Refill(stored.Exchanges);
        ShopData.packageDatas.Refill(stored.Packages);
        ShopData.randomCardData = stored.RandomCard;
        (FishData.fish_cnt, FishData.last_view_time) = (stored.Fish.fish_cnt, stored.Fish.last_view_time);
        ConnectQuestOrders();
        ConnectBadges();
    }

    internal void Sync(ModeRecords stored)
    {
        Record.QuestActiveOrder = StoredList.Join(QuestActiveOrders);
        Record.GameNotifications = StoredList.Join(
            GameNotifications.Where(badge => badge.Type == NotificationType.Once).Select(badge => badge.Category));
        stored.Items.Refill(ItemData);
        stored.Rooms.Refill(StageData?.RoomState.Values);
        stored.Quests.Refill(QuestData);
        stored.Managers.Refill(ManagerData);
        stored.Packages.Refill(ShopData.packageDatas);
        stored.Exchanges.Refill(ExchangeData);
        stored.RandomCard = ShopData.randomCardData;
        stored.Fish = FishData;
    }

    private void ConnectQuestOrders()
    {
        foreach ((int slot, string text) in StoredList.Split(Record.QuestActiveOrder).Take(QuestActiveOrders.Length).Index())
            QuestActiveOrders[slot] = int.TryParse(text, CultureInfo.InvariantCulture, out int order) ? order : 0;
    }

    private void ConnectBadges()
    {
        foreach (string name in StoredList.Split(Record.GameNotifications).Intersect(Enum.GetNames<NotificationCategory>()))
        {
            var category = Enum.Parse<NotificationCategory>(name);
            if (!GameNotifications.Any(badge => badge.Type == NotificationType.Once && badge.Category == category))
                GameNotifications.Add(new GameNotificationData(NotificationType.Once, category, -1, -1));
        }
    }
}
