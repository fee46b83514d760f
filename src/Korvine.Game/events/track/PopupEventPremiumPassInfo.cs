/*
 * Offers a plain and a premium pass for the running season. Opening the popup draws the track's
 * pass rewards and the premium bonuses, while Update keeps both buttons in step with what is on
 * sale. A tap goes through Buy, which checks the sale again and hands the shop the callback for
 * that offer. Each callback closes the popup, reports the purchase and opens a receipt; the
 * premium one also grants the bonuses first.
 */
namespace Korvine.Game;

/// <summary>Sells the two passes of a season. Either unlocks the track's second rewards; the premium one adds bonuses.</summary>
[UIPath("UI/Popup/PopupEventPremiumPassInfo")]
public sealed class PopupEventPremiumPassInfo : UIBase
{
    /// <summary>
    /// Both offers are row keys of the ShopVIP table, and Buy also passes them to the shop beside
    /// the product key.
    /// </summary>
    private const int PassOffer = 90002;
    private const int PremiumOffer = 90003;
    private const int SecondsPerHour = 3600;

    [Bind] private Button PassBtn = null!;
    [Bind] private Button PremiumPassBtn = null!;
    [Bind] private Label PassPrice = null!;
    [Bind] private Label PremiumPrice = null!;
    [Bind] private ScrollView RewardScroll = null!;
    [Bind] private ItemGoodsReward rewardPref = null!;
    [Bind] private Label TicketCnt = null!;
    [Bind] private List<Label> TitleTexts = [];
    [Bind] private List<Label> DescTexts = [];
    [Bind] private List<ItemGoodsReward> premiumReward = [];

    private readonly List<ItemGoodsReward> rewardObjList = [];

    private static EventPass Bonuses => Tables.Get<EventPass>();

    // A pass bought for any other season would be wiped unused.
    private static bool IsPassOnSale => Root.EventManager.IsSeasonRunning && !Root.ShopSystem.HasPass;

    /// <summary>
    /// Asks only for the premium flag, not HasPass, so an owner of the plain pass can still buy the
    /// premium one.
    /// </summary>
    private static bool IsPremiumOnSale => Root.EventManager.IsSeasonRunning && !Root.ShopSystem.EventPassPremium;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        DrawPassReward();
        DrawPremiumPassReward();
        // The list stays still until OnShowAfter turns scrolling on.
        RewardScroll.Enabled = false;
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        RewardScroll.Enabled = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PassBtn.Clicked += () => Buy(PassOffer, IsPassOnSale, OnPassBought);
        PremiumPassBtn.Clicked += () => Buy(PremiumOffer, IsPremiumOnSale, OnPremiumPassBought);
        ToastMessagePopup.ExplainRefusal(PassBtn, () => ExplainOffSale(Root.ShopSystem.HasPass));
        ToastMessagePopup.ExplainRefusal(PremiumPassBtn, () => ExplainOffSale(Root.ShopSystem.EventPassPremium));
    }

    // The event may end while the popup is open.
    protected override void Update()
    {
        // Polled each frame rather than on an event, so a purchase or the season's end shows at
        // once; a closed popup is left alone.
        if (!IsClosed)
            (PassBtn.Interactable, PremiumPassBtn.Interactable) = (IsPassOnSale, IsPremiumOnSale);
    }

    // A pass is sold for the season that the player has joined.
    private static (string, string) ExplainOffSale(bool isOwned) =>
        ("", Loc.Text(isOwned ? "str_toast_pass_owned" : "str_toast_pass_join_first"));

    private static string ProductOf(int offer) => Tables.Get<ShopVIP>().GetData(offer).purchase_key;

    /// <summary>
    /// A product that the catalogue doesn't list gets an empty price rather than an error.
    /// </summary>
    private static string PriceOf(int offer) => PriceCatalogue.Find(ProductOf(offer))?.Text ?? "";

    private static void Buy(int offer, bool isOnSale, Action onBought)
    {
        // Tested at the tap as well, since the button only reflects the last Update.
        if (isOnSale)
            Root.ShopSystem.InappPurchase(ProductOf(offer), offer, onBought);
    }

    /// <summary>
    /// Tells the receipt where a bonus flies to: its own place on the HUD in event mode, the home
    /// button otherwise.
    /// </summary>
    private static Vector2 PlaceOf(Reward bonus) =>
        GameRoot.isEventMode ? Root.GetRewardEndPos((int)bonus.Kind, bonus.Idx) : RewardFan.HomeButton;

    private static PopupReward.Perk PassPerk(string caption, string sprite) =>
        new(Scene.Current.Sprites.Find(sprite), Loc.Text(caption));

    private void DrawPassReward()
    {
        // Taken from the event that the calendar has open, not from the one stored with the
        // player.
        IReadOnlyList<EventQuestData> steps = EventTrack.StepsOf(Root.EventManager.current_opend_event_idx);
        rewardObjList.Fill(rewardPref, steps, (cell, step) => cell.Set(step.PassReward));
        PassPrice.Text = PriceOf(PassOffer);
    }

    private void DrawPremiumPassReward()
    {
        // Zip stops at the shortest list, so a bonus beyond the bound labels isn't shown, and
        // surplus labels keep their text.
        foreach ((EventPassData bonus, Label title, Label desc) in Bonuses.DataList.Zip(TitleTexts, DescTexts))
        {
            title.Text = Loc.Text(bonus.title);
            // A reset time is stored in seconds and shown in hours: 86400 becomes 24. With 0 the
            // description takes no number.
            desc.Text = bonus.reset > 0 ? Loc.Text(bonus.desc, bonus.reset / SecondsPerHour) : Loc.Text(bonus.desc);
        }

        foreach ((ItemGoodsReward cell, Config.RewardItem gift) in premiumReward.Zip(Bonuses.Gifts))
            cell.Set(gift);
        TicketCnt.Text = $"x{Bonuses.DailyTickets.count}";
        PremiumPrice.Text = PriceOf(PremiumOffer);
    }

    /// <summary>
    /// The plain pass brings no goods of its own, so the receipt lists no rewards, only the perk.
    /// </summary>
    private void OnPassBought()
    {
        Hide();
        ShopSystem.ReportPurchase("eventPass", PassOffer, "popup");
        PopupReward.OpenReceipt([], [PassPerk("str_event_pass_active", "ui/pieces/ticket")]);
    }

    private void OnPremiumPassBought()
    {
        Hide();

        // On top of the point that every purchase earns.
        User.AddIAPPoint();
        Analytics.SendWithStage("m_purchase_inapp", ("type", "eventPassPremium"), ("idx", $"{PremiumOffer}"), ("spot", "popup"));

        // One array serves both the grant and the receipt, so the player is shown just what was
        // given, tickets last.
        Config.RewardItem[] bonuses = [.. Bonuses.Gifts, Bonuses.DailyTickets];
        // Event mode is passed as true even if the popup was opened from the normal game; only
        // PlaceOf looks at the current mode.
        foreach (Config.RewardItem bonus in bonuses)
            User.SetEventReward(isEventMode: true, bonus.type, bonus.idx, bonus.count);
        PopupReward.OpenReceipt(
            [.. bonuses.Select(bonus => (Reward)bonus)], [PassPerk("str_event_premium_pass", "ui/pieces/crown")], PlaceOf);
    }
}
