using R3;

namespace Korvine.Game;

public sealed partial class ShopSystem
{
    public const string EventPassProduct = "qor_kov_premium_pass_001";
    public const string EventPassPremiumProduct = "qor_kov_premium_pass_002";

    public bool EventPass { get; set; }

    public bool EventPassPremium { get; set; }

    /// <summary>Either pass unlocks the second rewards of the event's track.</summary>
    public bool HasPass => EventPass || EventPassPremium;

    /// <summary>Turns true when an event pass is bought.</summary>
    public ReactiveProperty<bool> OnPass { get; } = new();

    /// <summary>Reports a purchase. Call it from the purchase's success action, where the count includes it.</summary>
    public static void ReportPurchase(string type, int idx, string spot) => Analytics.SendWithStage(
        "m_purchase_inapp", ("type", type), ("idx", $"{idx}"), ("spot", spot), ("purchasecount", User.IAPCount));

    /// <summary>Buys a product. Nothing is charged: the purchase is its grant.</summary>
    /// <param name="product_id">VIP and the event passes take effect by themselves.</param>
    /// <param name="itemIdx">The table row of the offer.</param>
    /// <param name="OnSuccess">Grants or owes other contents at once, so that they are saved with the purchase.</param>
    public void InappPurchase(string product_id, int itemIdx, Action? OnSuccess)
    {
        Log.Info($"Bought {product_id} from offer {itemIdx}");
        User.IAPCount++;
        User.BuyInappIds.Merge([product_id]);
        Apply(product_id);
        OnSuccess?.Invoke();
        User.AddIAPPoint();
        User.Save(SaveDataType.UserData);
        ServerDataManager.Instance.SaveDataToServer();
    }

    /// <summary>Takes both event passes away, when their season is over.</summary>
    internal void ClearPasses()
    {
        User.BuyInappIds.Remove(EventPassProduct);
        User.BuyInappIds.Remove(EventPassPremiumProduct);
        OnPass.Value = EventPass = EventPassPremium = false;
    }

    /// <summary>Gives a save that was restored from the cloud everything that either it or this device has bought.</summary>
    internal void RestorePurchases()
    {
        if (OwnsPermanentVip)
        {
            User.BuyInappIds.Merge(PermanentVipIds);
            EndVipSale();
        }

        if (User.EventIdx.Value != Root.EventManager.current_opend_event_idx)
            return;

        EventPass = RestorePass(EventPassProduct, EventPass);
        EventPassPremium = RestorePass(EventPassPremiumProduct, EventPassPremium);
    }

    private static bool RestorePass(string id, bool ownedHere)
    {
        if (ownedHere)
            User.BuyInappIds.Merge([id]);
        return User.BuyInappIds.Contains(id);
    }

    private static void EndVipSale()
    {
        if (VipSale is not { } sale)
            return;

        sale.BuyPackage();
        UI.GetUI<HUDLeft>()?.Init();
    }

    private void Apply(string product)
    {
        switch (product)
        {
            case WeekVipProduct:
                User.VIPEndTicks = Math.Max(User.VIPEndTicks, Now.Ticks) + 7 * TimeSpan.TicksPerDay;
                RefreshVIP();
                break;
            case EventPassProduct:
                OnPass.Value = EventPass = true;
                break;
            case EventPassPremiumProduct:
                OnPass.Value = EventPassPremium = true;
                break;
            case var _ when PermanentVipIds.Contains(product):
                RefreshVIP();
                EndVipSale();
                break;
        }
    }
}
