namespace Korvine.Game;

/// <summary>What some draws from a chest cost now: its keys when the player holds enough, else gems. The two never mix.</summary>
public readonly record struct ChestPrice(ShopChestData Chest, int Draws)
{
    public int KeysHeld => User.Mode.FindItem(Chest.price_idx)?.Count ?? 0;

    public bool CanPay => InKeys || User.Cash.Value >= Amount;

    public bool InKeys => User.Mode.FindItem(Chest.price_idx)?.Count >= Draws * Chest.price_value;

    private int Amount => Draws * (InKeys ? Chest.price_value : Chest.gem_price);

    public Sprite? KeyIcon => Config.Instance.GetRewardIcon((int)Config.RewardType.Item, Chest.price_idx);

    public void Show(Image icon, Label amount)
    {
        icon.Sprite = InKeys ? KeyIcon : Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, Config.CASH_ITEM_IDX);
        amount.Text = $"{Amount}";
    }

    /// <summary>Takes the price and reports the opening. What it buys must be owed in the same frame.</summary>
    public bool TryPay()
    {
        if (!CanPay)
            return false;

        (bool inKeys, int amount) = (InKeys, Amount);
        Analytics.SendWithStage("m_open_box", ("used", inKeys ? "1" : "0"), ("idx", $"{Chest.idx}"), ("count", $"{Draws}"));
        if (inKeys)
        {
            User.Mode.GetOrAddItem(Chest.price_idx).SetCnt(KeysHeld - amount);
        }
        else
        {
            User.ConsumCash(amount);
            Analytics.SendWithStage("m_spend_gem", ("quantity", $"{amount}"), ("ref", $"chest_{Chest.idx}"));
        }

        return true;
    }
}
