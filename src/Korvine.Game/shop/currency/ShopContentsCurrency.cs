namespace Korvine.Game;

/// <summary>The shop's tab of currency packs, in one section for each kind.</summary>
public sealed class ShopContentsCurrency : IShopContents
{
    private const float ArrowDelay = 0.5f;
    private const float ArrowSeconds = 3;

    [Bind] private ScrollView scroll = null!;
    [Bind] private Node firstPurchaseObj = null!;
    [Bind] private Node Cash = null!;
    [Bind] private Node Hotdog = null!;
    [Bind] private Node Booster = null!;
    [Bind] private Node TimeWarp = null!;

    public override void Init()
    {
        CheckFirstPurchase();
        foreach (ShopComponentCurrency cell in CellsOf(Cash))
            cell.OnRefreshPurchase = RefreshFirstPurchase;
    }

    /// <summary>Brings the packs of a currency or an item into view, and points at them.</summary>
    public void ScrollToContent(int idx)
    {
        Node section = idx switch
        {
            Config.HOTDOG_ITEM_IDX or Config.EVENT_HOTDOG_ITEM_IDX => Hotdog,
            Config.CASH_ITEM_IDX => Cash,
            _ => CurrencyPacks.IsBooster(idx) ? Booster : TimeWarp,
        };

        // Setting the position also lays the list out, so that it can be measured.
        scroll.NormalizedPosition = 1;
        float depth = scroll.Content.Rect.Max.Y - scroll.Content.ToLocal(section.WorldRect.Max).Y;
        float range = scroll.Content.Height - scroll.Node.Rect.Height;
        scroll.NormalizedPosition = range > 0 ? 1 - Math.Clamp(depth / range, 0, 1) : 1;
        After(Wait.Seconds(ArrowDelay), () =>
        {
            foreach (ShopComponentCurrency cell in CellsOf(section))
                cell.ShowNotiArrow(ArrowSeconds);
        });
    }

    private static IEnumerable<ShopComponentCurrency> CellsOf(Node section) => section.GetAllInChildren<ShopComponentCurrency>();

    private void CheckFirstPurchase() => firstPurchaseObj.Active = Tables.Get<ShopCurrency>().DataList
        .Where(pack => pack is { reward_idx: Config.CASH_ITEM_IDX, first_currency_value: > 0 })
        .All(pack => pack.IsFirstPurchase);

    // The banner leaves from above the packs, which stay where the player sees them.
    private void RefreshFirstPurchase()
    {
        Node view = scroll.Content.Parent!;
        float before = view.ToLocal(Cash.WorldRect.Max).Y;
        CheckFirstPurchase();
        Scene.Layout.Flush();
        scroll.Content.Y -= view.ToLocal(Cash.WorldRect.Max).Y - before;
        foreach (ShopComponentCurrency cell in CellsOf(Cash))
            cell.RefreshFirstPurchase();
    }
}
