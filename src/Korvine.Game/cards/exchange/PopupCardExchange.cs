/*
 * Runs the popup's two tabs, each an ExchangePage with its own trade, and draws whichever is open.
 * Opening or switching goes through SetTap, which rewinds the page; the page's OfferChosen event
 * leads through ChangeTarget to SetInfo, which sets what is visible. While a trade runs, Update
 * calls SetInfo again on each tick. Page follows curTap, so whatever reads it acts on the open
 * tab.
 */
namespace Korvine.Game;

/// <summary>The timed trade of spare copies: for hotdogs on one tab, for a drawn card on the other.</summary>
[UIPath("UI/Popup/PopupCardExchange")]
public sealed partial class PopupCardExchange : UIBase
{
    private const int HotdogTab = 0;
    private const int CardTab = 1;

    private readonly SecondTicker ticker = new();

    [Bind] private List<Toggle> tapToggles = null!;
    [Bind] private List<ExchangePage> TapPage = null!;
    [Bind] private Label descText = null!;
    [Bind] private Node Choosing = null!;
    [Bind] private Node Running = null!;
    [Bind] private Node Finished = null!;
    [Bind] private Label remainTimeText = null!;
    [Bind] private Button adsBtn = null!;
    [Bind] private Button vipBtn = null!;
    [Bind] private Button ClaimBtn = null!;
    [Bind] private HotdogTarget targetHotdog = null!;
    [Bind] private CardTarget taregetItem = null!;
    [Bind] private ItemCard rewardCardItem = null!;

    private int curTap;

    private ExchangePage Page => TapPage[curTap];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        StartRoutine(DrawInfoAsync());
        SetTap(HotdogTab);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (int tab in (int[])[HotdogTab, CardTab])
        {
            TapPage[tab].OfferChosen += ChangeTarget;
            tapToggles[tab].Changed += isOn =>
            {
                if (isOn)
                    SetTap(tab);
            };
        }

        adsBtn.Clicked += OnClickAds;
        vipBtn.Clicked += OnClickVip;
        ClaimBtn.Clicked += OnClickExchangeComplete;
        autoSelectBtn.Clicked += OnClickAutoSelect;
        exchangeBtn.Clicked += OnClickExchange;
        ToastMessagePopup.ExplainRefusal(exchangeBtn, () => ("", Loc.Text(WhyShort())));
    }

    protected override void Update()
    {
        // Tick comes first so that the ticker is asked even while no trade runs. The SetInfo call
        // that finds no time left turns Running off and so ends the redrawing.
        if (ticker.Tick() && Running.Active)
            SetInfo();
    }

    private void SetTap(int tapIdx)
    {
        // Page depends on curTap, so it must change before the pages are switched. Setting the
        // toggle silently keeps its Changed handler from calling SetTap again.
        curTap = tapIdx;
        tapToggles[tapIdx].SetWithoutNotify(true);
        foreach (ExchangePage page in TapPage)
            page.Active = page == Page;
        Page.Rewind();
    }

    private void ChangeTarget()
    {
        // Copies picked for the previous offer must not count towards the new one, whose progress
        // SetInfo draws.
        ClearSelection();
        SetInfo();
    }

    /// <summary>Draws the open tab in its state: choosing, running or finished.</summary>
    private void SetInfo()
    {
        ExchangeData? trade = Page.Trade;
        int remainTime = trade?.SecondsLeft ?? 0;
        Page.ShowTrade(trade is not null);
        Choosing.Active = trade is null;
        // Exactly one of the three states holds: no trade is choosing, 30 seconds left is running,
        // and 0 or less with a trade is finished.
        Running.Active = remainTime > 0;
        Finished.Active = trade is not null && remainTime <= 0;
        descText.Active = !Finished.Active;
        descText.Text = Loc.Text(trade is null ? Page.Row.desc_1 : Page.Row.desc_2);

        if (trade is null)
        {
            SetProgress();
            return;
        }

        remainTimeText.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, remainTime));
        vipBtn.Active = Root.ShopSystem.VIP;
        adsBtn.Active = !vipBtn.Active;
        if (curTap == HotdogTab)
            targetHotdog.Draw(trade);
        else
            DrawCardTrade(trade);
    }

    private void DrawCardTrade(ExchangeData trade)
    {
        // A reward of 0 means that no card has been drawn yet. Drawing happens only then, so a
        // later redraw keeps the same card.
        if (Finished.Active && trade.exchangeReward == 0)
            trade.DrawCard();

        rewardCardItem.Active = Finished.Active && trade.exchangeReward != 0;
        taregetItem.Active = !rewardCardItem.Active;
        taregetItem.Draw(trade.Row);
        if (!rewardCardItem.Active)
            return;

        rewardCardItem.Init(trade.exchangeReward, btnEnabled: false);
        // A card that is not owned yet has no level to show.
        if (User.GetManagerData(trade.exchangeReward) is null)
            rewardCardItem.SetGachaStyle(1);
    }
}
