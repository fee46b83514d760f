using System.Collections.Specialized;
using R3;

namespace Korvine.Game;

public sealed partial class ModeData
{
    public int ReceivedQuestCount => QuestData.Count(quest => quest.ReceviedReward);

    /// <summary>The currency that this mode's money is.</summary>
    public int MoneyIdx => MoneyIdxOf(IsEvent);

    /// <summary>The currency that this mode's hotdogs are.</summary>
    public int HotdogIdx => HotdogIdxOf(IsEvent);

    /// <summary>The coins that this mode's wheel turns on: the heart roulette's, or the event roulette's.</summary>
    public int RouletteCoinIdx => IsEvent ? Config.EVENT_ROULETTE_COIN_IDX : Config.ROULETTE_COIN_IDX;

    /// <inheritdoc cref="MoneyIdx"/>
    /// <remarks>For what knows the mode before any game runs, as the generated tables do.</remarks>
    public static int MoneyIdxOf(bool isEvent) => isEvent ? Config.EVENT_MONEY_ITEM_IDX : Config.MONEY_ITEM_IDX;

    /// <inheritdoc cref="HotdogIdx"/>
    /// <remarks>For what knows the mode before any game runs, as the generated tables do.</remarks>
    public static int HotdogIdxOf(bool isEvent) => isEvent ? Config.EVENT_HOTDOG_ITEM_IDX : Config.HOTDOG_ITEM_IDX;

    public ManagerData? FindCard(int idx)
    {
        foreach (ManagerData card in ManagerData)
        {
            if (card.ManagerIdx == idx)
                return card;
        }

        return null;
    }

    public ItemData? FindItem(int idx) => ItemData.Find(item => item.ItemID == idx);

    /// <summary>The record of an item, which is entered with a count of 0 when the player never had one.</summary>
    public ItemData GetOrAddItem(int idx)
    {
        if (FindItem(idx) is not { } item)
            ItemData.Add(item = new ItemData { ItemID = idx });
        return item;
    }

    /// <summary>An item's count now and at every change; 0 while the player has never had one.</summary>
    public Observable<int> ObserveItemCount(int idx) => Observable
        .FromEvent<NotifyCollectionChangedEventHandler>(
            changed => (_, _) => changed(),
            handler => ItemData.CollectionChanged += handler,
            handler => ItemData.CollectionChanged -= handler)
        .Prepend(Unit.Default)
        .Select(_ => FindItem(idx)?.CountProperty ?? Observable.Return(0))
        .Switch();

    internal void ClearCollections()
    {
        GameNotifications.Clear();
        Array.Clear(QuestActiveOrders);
        ItemData.Clear();
        ManagerData.Clear();
        QuestData.Clear();
        ShopData.randomCardData = new RandomCardData();
        ShopData.packageDatas.Clear();
        StageData?.RoomState.Clear();
        ExchangeData.Clear();
    }
}
