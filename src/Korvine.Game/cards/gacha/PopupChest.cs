/*
 * Sells draws from the chest given to Set and hands the result to a PopupGacha. A press pays
 * through TrySell, then draws and records the cards as owed in the same frame, and only then asks
 * for the box. The popup hides itself from the box's callback, and until the next Set hasSold
 * blocks further sales. A single draw can be repeated from the box; a draw of ten cannot.
 */
namespace Korvine.Game;

/// <summary>Shows a chest's chances, and sells one draw or ten.</summary>
[UIPath("UI/Popup/Chest")]
public sealed class PopupChest : UIBase
{
    [Bind] private Label TitleText = null!;
    [Bind] private Label DescText = null!;
    [Bind] private Image BoxIcon = null!;
    [Bind] private Label NormalRateText = null!;
    [Bind] private Label RareRateText = null!;
    [Bind] private Label UniqueRateText = null!;
    [Bind] private Label TenGachaDescText = null!;
    [Bind] private Animator tooltip = null!;
    [Bind] private Button tooltipBtn = null!;
    [Bind] private Image HaveItemIcon = null!;
    [Bind] private Label HaveItemCnt = null!;
    [Bind] private Button OneTryBtn = null!;
    [Bind] private Image OneTryItemIcon = null!;
    [Bind] private Label OneTryItemCnt = null!;
    [Bind] private Button TenTryBtn = null!;
    [Bind] private Image TenTryItemIcon = null!;
    [Bind] private Label TenTryItemCnt = null!;

    // The popup stays up until the box has loaded, and must not sell twice meanwhile.
    private bool hasSold;

    public ShopChestData Chest { get; private set; } = null!;

    /// <summary>The chest is chosen in the shop, and the player goes on there after it.</summary>
    public override bool KeepsBelowInSight => true;

    public void Set(int chestIdx)
    {
        Chest = Tables.Get<ShopChest>().GetData(chestIdx);
        hasSold = false;
        TitleText.Text = Loc.Text(Chest.name);
        DescText.Text = Loc.Text(Chest.desc);
        BoxIcon.Sprite = Config.Instance.GetShopIcon(Chest.img);

        Tables.Get<RandomGroup>().GetRateByGrade(Chest.random_group, out int normal, out int rare, out int unique);
        NormalRateText.Text = Loc.Text("str_grade_01_ratio", normal);
        RareRateText.Text = Loc.Text("str_grade_02_ratio", rare);
        UniqueRateText.Text = Loc.Text("str_grade_03_ratio", unique);
        // A guaranteed grade of 2 becomes the key str_grade_02; a grade outside 1 to 3 leaves the
        // line blank.
        TenGachaDescText.Text = Chest.guarantee_grade is >= 1 and <= 3
            ? Loc.Text("str_guarantee", Loc.Text($"str_grade_{Chest.guarantee_grade:D2}"))
            : "";

        var one = new ChestPrice(Chest, 1);
        HaveItemIcon.Sprite = one.KeyIcon;
        HaveItemCnt.Text = $"{one.KeysHeld}";
        one.Show(OneTryItemIcon, OneTryItemCnt);
        // Each size is priced by itself: with 5 keys at 1 key a draw, one draw shows keys and ten
        // show gems.
        new ChestPrice(Chest, ChestDraws.Ten).Show(TenTryItemIcon, TenTryItemCnt);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneTryBtn.Clicked += OnClickOneTry;
        TenTryBtn.Clicked += OnClickTenTry;
        tooltipBtn.Clicked += () => tooltip.Play("Show");
    }

    private static OwedTicket Owe(List<Reward> cards, int draws)
    {
        // The number of draws is passed along because equal cards are merged, so ten draws may
        // give fewer than ten lines.
        Root.QuestSystem.AddActiveQuestValue(QuestKind.OpenChests, draws, false);
        return User.Owed.Owe(cards);
    }

    private void OnClickOneTry()
    {
        // The box can ask for more draws after Chest has been set to another, so the repeat keeps
        // the chest that was bought.
        ShopChestData bought = Chest;
        if (TrySell(1))
            OpenBox(DrawOne(), box => box.MoreOpenGacha(DrawOne()), retryChestIdx: bought.idx);

        OwedTicket DrawOne() => Owe(bought.Draw(1), 1);
    }

    private void OnClickTenTry()
    {
        if (TrySell(ChestDraws.Ten))
            OpenBox(Owe(Chest.DrawTen(), ChestDraws.Ten), again: null, PopupGacha.NoChest);
    }

    private bool TrySell(int draws)
    {
        if (hasSold)
            return false;

        // A failed payment leaves hasSold false, so the player can try again after getting more
        // gems.
        hasSold = new ChestPrice(Chest, draws).TryPay();
        if (!hasSold)
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, Hide));
        return hasSold;
    }

    private void OpenBox(OwedTicket draw, Action<PopupGacha>? again, int retryChestIdx)
    {
        // Read now, since the box opens in its turn and Chest may differ by then.
        int chestIdx = Chest.idx;
        UI.OpenInTurn<PopupGacha>(box =>
        {
            box.Set(chestIdx, draw, again);
            box.SetRetryType(ad: false, retryChestIdx);
            Hide();
        });
    }
}
