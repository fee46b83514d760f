/*
 * Reaches the event's records whichever mode is being played, where Mode would give those of the
 * current one. Each property looks its record up anew on every access. Code that keeps a result
 * across a load may therefore hold an outdated one, and should read it again after Loaded.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>Every load replaces it.</summary>
    public EventRouletteData EvtRouletteData => stored.EventRoulette;

    public RecordList<ItemData> EvtItemData => EventMode.ItemData;

    public RecordList<QuestData> EvtQuestData => EventMode.QuestData;

    public RecordList<ManagerData> EvtManagerData => EventMode.ManagerData;

    public List<ExchangeData> EvtExchangeData => EventMode.ExchangeData;

    public int[] EvtQuestActiveOrders => EventMode.QuestActiveOrders;

    public ShopData EvtShopData => EventMode.ShopData;

    public FreeFishData EvtFishData => EventMode.FishData;

    /// <summary>
    /// Null is allowed both ways, so check before use.
    /// </summary>
    public StageData? EvtStageData { get => EventMode.StageData; set => EventMode.StageData = value; }

    public LiveList<GameNotificationData> EvtGameNotifications => EventMode.GameNotifications;

    public ReactiveProperty<int> EvtInUseBoostToken => EventMode.InUseBoostToken;

    public DateTime EventLastLoginTime { get => EventMode.LastLoginTime; set => EventMode.LastLoginTime = value; }
}
