namespace Korvine.Game;

/// <summary>The shop and its tabs. The top bar stays above it, so that the player sees what there is to spend.</summary>
[UIPath("UI/Popup/Shop")]
public sealed class PopupShop : UIBase
{
    [Bind] private ColorEffect TitleHSV = null!;
    [Bind] private Image awningImage = null!;
    [Bind] private Image bgImage = null!;
    [Bind] private List<Toggle> shopToggles = [];
    [Bind] private List<IShopContents> shopContents = [];
    [Bind] private Label textPurchaseMileage = null!;
    [Bind] private Button iapTowerBtn = null!;
    [Bind] private Node NoCharge = null!;

    // The normal game's, then the event's.
    [Setting] private List<Sprite> awningSprite = [];
    [Setting] private List<Color> bgColor = [];

    /// <summary>The first four are the tab buttons. The others are what the first three show in the event.</summary>
    public enum ShopTab
    {
        Package,
        Chest,
        Currency,
        Vip,
        EventPackage,
        EventChest,
        EventCurrency,
    }

    /// <summary>Set it in the load callback to open the shop on another tab.</summary>
    public ShopTab defaultOpenTab { get; set; }

    /// <summary>Shows the packs of a currency or an item, in the shop that is open or in a new one.</summary>
    public static void OpenAt(int currencyIdx)
    {
        if (UI.GetUI<PopupShop>() is { Active: true, IsClosed: false } open)
            open.SetTap(ShopTab.Currency, currencyIdx);
        else
            UI.OpenUI<PopupShop>(shop => shop.SetTap(ShopTab.Currency, currencyIdx));
    }

    /// <summary>Shows a tab, also from the load callback, and on the currency tab points at the packs of an item.</summary>
    public void SetTap(ShopTab tab, int gotoIdx)
    {
        defaultOpenTab = tab;
        Choose(tab);
        if (gotoIdx > 0 && shopContents[(int)ContentOf(tab)] is ShopContentsCurrency packs)
            packs.ScrollToContent(gotoIdx);
    }

    /// <summary>Where a flying reward lands while the shop is open.</summary>
    public Vector2 GetUIWorldPos(int rewardType) =>
        rewardType == (int)Config.RewardType.Item ? shopToggles[(int)ShopTab.Chest].Node.WorldPosition : Vector2.Zero;

    public override void OnHideAfter()
    {
        defaultOpenTab = ShopTab.Package;
        shopToggles.ForEach(toggle => toggle.IsOn = false);
        UI.RecoveryUIOrder<HUD>();
        base.OnHideAfter();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (i, toggle) in shopToggles.Index())
            toggle.Changed += on => ChangeTab((ShopTab)i, on);
        iapTowerBtn.Clicked += OnClickIAPTower;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        bool inEvent = GameRoot.isEventMode;
        (TitleHSV.HueShift, TitleHSV.Saturation, TitleHSV.Brightness) = inEvent ? new Tone(210, 1.1f, 0.9f) : Tone.Neutral;
        awningImage.Sprite = awningSprite[inEvent ? 1 : 0];
        bgImage.Color = bgColor[inEvent ? 1 : 0];

        // The opener names its tab, and the popup gets its place in the stack, only after this.
        After(Wait.EndOfFrame, () =>
        {
            Choose(defaultOpenTab);
            UI.FrontUIbyUI<HUD, PopupShop>();
        });
    }

    private static ShopTab ContentOf(ShopTab tab) =>
        GameRoot.isEventMode && tab <= ShopTab.Currency ? tab + (int)ShopTab.EventPackage : tab;

    // The tower is climbed at home; in the event the button still says how much a purchase counts there.
    private static void OnClickIAPTower()
    {
        if (GameRoot.isEventMode)
            ToastMessagePopup.Open("", "str_toast_tower_at_home");
        else
            UI.OpenUI<PopupIAPTower>();
    }

    /// <summary>Chests are paid for with keys and gems alone, so the note on money prices would only puzzle there.</summary>
    public static bool ListsMoneyPrices(ShopTab shown) => shown is not (ShopTab.Chest or ShopTab.EventChest);

    private void Choose(ShopTab tab) => shopToggles[(int)tab].IsOn = true;

    private void ChangeTab(ShopTab tab, bool on)
    {
        shopContents.ForEach(content => content.Active = false);
        shopToggles[(int)tab].Node.Get<Animator>()?.SetTrigger(on ? "Selected" : "Normal");
        if (!on)
            return;

        ShopTab shown = ContentOf(tab);
        textPurchaseMileage.Text = shown == ShopTab.EventPackage ? "x2" : "x1";
        shopContents[(int)shown].Active = true;
        NoCharge.Active = ListsMoneyPrices(shown);
        shopContents[(int)shown].Init();
        ReOderParticleInUIBase();
    }
}
