namespace Korvine.Game;

public sealed partial class ModeData
{
    public int ReceivedQuestCount => QuestData.Count(quest => quest.ReceviedReward);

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
