/*
 * Prices and sells what a card lacks for its next level. Shortfall is the one place where the gap
 * is worked out, and PopupCardUpgrade uses it too, so its button and this popup ask the same
 * price. SetData stores the missing amounts and gives the price to GemOffer; PurchaseItem pays
 * through that offer, grants the stored amounts and hides the popup.
 */
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>Sells, for gems, the copies and hotdogs that a card's next level lacks. It does not level the card.</summary>
[UIPath("UI/Popup/PopupCharge")]
public sealed class PopupCharge : UIBase
{
    private readonly HudLift<PopupCharge> hudLift = new();

    [Bind] private Label TitleText = null!;
    [Bind] private Label PriceText = null!;
    [Bind] private Button PurchaseBtn = null!;
    [Bind] private Node CardObj = null!;
    [Bind] private ItemCard CardItem = null!;
    [Bind] private Label RewardCardText = null!;
    [Bind] private Node ItemObj = null!;
    [Bind] private Image ItemImg = null!;
    [Bind] private Label ItemName = null!;
    [Bind] private Label RewardItemText = null!;
    [Bind] private GemOffer RecommendShop = null!;

    /// <summary>
    /// Fixed by SetData together with the price, and not worked out again on purchase, so the
    /// player receives exactly the amounts that were shown and priced.
    /// </summary>
    private int curCardIdx;
    private int CardCount;
    private int ItemCount;

    /// <summary>What the next level of a card lacks, and what this popup asks in gems for it.</summary>
    public static (int Cards, int Hotdogs, int Gems) Shortfall(int cardIdx)
    {
        ManagerData? owned = User.GetManagerData(cardIdx);
        CardUpgradeInfo step = Tables.Get<Card>().GetUpgradeData(cardIdx, owned?.ManagerLv ?? 0);
        // A surplus counts as 0 and does not offset the other gap. With 10 copies needed and 7
        // held, and 500 hotdogs needed and 420 held, 3 and 80 are missing; at 50 gems a copy and 1
        // a hotdog that costs 150 + 80 = 230.
        int cards = Math.Max(0, step.needCard - (owned?.ManagerCount ?? 0));
        int hotdogs = Math.Max(0, step.needCurrency - User.Hotdog.Value);
        return (cards, hotdogs, cards * Tables.Get<Card>().GetData(cardIdx).gem_price + hotdogs * Define.Value("hotgot_gem_price"));
    }

    public void SetData(int cardIdx)
    {
        CardData card = Tables.Get<Card>().GetData(cardIdx);
        curCardIdx = cardIdx;
        (CardCount, ItemCount, RecommendShop.Price) = Shortfall(cardIdx);

        TitleText.Text = Loc.Text(card.name);
        PriceText.Text = $"{RecommendShop.Price}";
        CardObj.Active = CardCount > 0;
        CardItem.Init(cardIdx, btnEnabled: false);
        RewardCardText.Text = $"X{CardCount}";
        ItemObj.Active = ItemCount > 0;
        ItemImg.Sprite = Config.Instance.GetRewardIcon((int)RewardType.Currency, User.Mode.HotdogIdx);
        ItemName.Text = Loc.Text(Tables.Get<Currency>().GetData(User.Mode.HotdogIdx).name);
        RewardItemText.Text = $"X{ItemCount}";
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        After(Wait.EndOfFrame, () => hudLift.Raise(this));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PurchaseBtn.Clicked += PurchaseItem;
    }

    private void PurchaseItem()
    {
        string reason = ItemCount == 0 ? "upgrade_card" : CardCount == 0 ? "upgrade_hotdog" : "upgrade_ch";
        // TryPay comes last because it spends the gems. If they do not reach, nothing is granted
        // and the popup stays open with its price unchanged; after a purchase, IsClosed stops a
        // second press.
        if (IsClosed || !RecommendShop.TryPay(reason))
            return;

        if (ItemCount > 0)
        {
            User.SetReward(RewardType.Currency, User.Mode.HotdogIdx, ItemCount, refreshHUD: true);
            // Naming an end keeps the flight from granting them again.
            UtilityVerdane.PlayGoodsEffect(
                ItemObj.WorldPosition, (int)RewardType.Currency, User.Mode.HotdogIdx, ItemCount, User.RefreshUICurrency);
        }

        if (CardCount > 0)
            User.SetReward(RewardType.Card, curCardIdx, CardCount, refreshHUD: false);
        Hide();
    }
}
