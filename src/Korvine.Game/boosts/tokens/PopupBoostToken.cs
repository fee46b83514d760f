/*
 * Lists the boost tokens and keeps the buttons in step with the selected one. OnCreate wires the
 * entries once, while OnShowBefore selects the token in use and subscribes to the time, gems and
 * counts for as long as the popup is shown. A click or a changed count ends in SetBtns, which
 * picks the buttons that fit the selection. The click handlers check the token's strength and
 * start the boost through the buff manager.
 */
using System.Collections.Specialized;
using R3;

namespace Korvine.Game;

/// <summary>Starts or extends the boost: for an advertisement, for gems, or with a token that is held.</summary>
[UIPath("UI/Popup/PopupBoostToken")]
public sealed partial class PopupBoostToken : UIBase
{
    private const int FreeEntry = 0;
    private const int SecondsPerHour = 3600;

    [Bind] private List<TokenObject> tokenBtns = null!;
    [Bind] private Label textTime = null!;
    [Bind] private Label textMaxTime = null!;
    [Bind] private Label textAdTime = null!;
    [Bind] private Image selectTokenImg = null!;
    [Bind] private Image sliderTime = null!;
    [Bind] private AdOrVipButton freeBtns = null!;
    [Bind] private Button gemBtn = null!;
    [Bind] private Button useTokenBtn = null!;
    [Bind] private Label textAdBtnTex = null!;
    [Bind] private Label textVipBtn = null!;
    [Bind] private Label gemBtnText = null!;
    [Bind] private VipBanner vipBannerRoot = null!;

    /// <summary>
    /// Serves as a divisor in UpdateBoostTime, so it starts at a value other than zero until
    /// SetTimeInfo loads the real limit.
    /// </summary>
    private int limitTime = int.MaxValue;
    /// <summary>
    /// A position in tokenBtns, not an item id; ItemOf converts it by adding
    /// Config.BOOST_TOKE_ITEM, so position 2 is that id plus 2.
    /// </summary>
    private int selectedToken;

    private static int GemPrice => Define.Value("2x_boost_gem");

    private int SelectedItem => ItemOf(selectedToken);

    /// <summary>The picture of a token.</summary>
    public static Sprite? IconOf(int tokenIdx) => Config.Instance.GetDynamicIcon(Tables.Get<Item>().GetData(tokenIdx).icon);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        // Has to precede the subscription to the remaining time, whose handler divides by the
        // limit loaded here.
        SetTimeInfo();
        // Passing isInit keeps the shortage popup from opening when none of the token in use is
        // left.
        OnClickBuffToken(User.InUseBoostTokenIDX.Value - Config.BOOST_TOKE_ITEM, isInit: true);
        vipBannerRoot.Refresh();
        // These subscriptions are made at each showing, so they are tied to UntilDisabled; without
        // that they would pile up.
        User.InUseBoostTokenIDX.Subscribe(token => selectTokenImg.Sprite = IconOf(token)).AddTo(UntilDisabled);
        User.RemainBoostTimeProperty.Subscribe(UpdateBoostTime).AddTo(UntilDisabled);
        User.Cash.Subscribe(cash => gemBtn.Interactable = cash >= GemPrice).AddTo(UntilDisabled);
        FollowCounts(User.Mode.ItemData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach ((int idx, TokenObject entry) in tokenBtns.Index())
        {
            // The order of tokenBtns must follow the item ids, since the position alone decides
            // which token an entry stands for.
            entry.Set(ItemOf(idx));
            entry.btn.Clicked += () => OnClickBuffToken(idx, isInit: false);
            ToastMessagePopup.ExplainRefusal(entry.btn, () => ("", Loc.Text("str_toast_booster_event")));
            entry.addBtn.Clicked += () => OnClickGotoShop(idx);
            ToastMessagePopup.ExplainRefusal(entry.addBtn, () => ("", Loc.Text("str_toast_opens_at", ContentsOpen.Stage("shop"))));
        }

        freeBtns.ADBtn.Clicked += OnClickAds;
        freeBtns.VipBtn.Clicked += OnClickUse;
        gemBtn.Clicked += OnClickGems;
        // Answers a tap while the button is not interactable for want of gems; OnClickGems itself
        // just returns when they are short.
        gemBtn.Refused += () => UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
        useTokenBtn.Clicked += OnClickUse;
        vipBannerRoot.BecameVip += SetBtns;
        gemBtnText.Text = $"{GemPrice}";
    }

    private static int ItemOf(int entry) => Config.BOOST_TOKE_ITEM + entry;

    /// <summary>
    /// A token without a record counts as 0.
    /// </summary>
    private static int CountOf(int entry) => User.Mode.FindItem(ItemOf(entry))?.Count ?? 0;

    private void FollowCounts(RecordList<ItemData> items)
    {
        foreach (ItemData item in items)
            Follow(item);
        // Draws the entries even when there are no item records to follow.
        RefreshToggles();

        // The first token of a kind, bought in the shop on top of this popup, brings a new record.
        items.CollectionChanged += FollowNew;
        // A plain event handler does not end with the subscriptions, so its removal is wrapped to
        // happen along with them.
        Disposable.Create(() => items.CollectionChanged -= FollowNew).AddTo(UntilDisabled);

        void Follow(ItemData item) => item.CountProperty.Subscribe(_ => RefreshToggles()).AddTo(UntilDisabled);

        void FollowNew(object? sender, NotifyCollectionChangedEventArgs change)
        {
            // Matches a change that brings exactly one new record; removals and larger batches are
            // passed over.
            if (change.NewItems is [ItemData item])
                Follow(item);
        }
    }

    private void RefreshToggles()
    {
        // Skips the free entry, whose label SetBtns writes through SetFree.
        for (int idx = FreeEntry + 1; idx < tokenBtns.Count; idx++)
            tokenBtns[idx].SetCount(CountOf(idx));
        SetBtns();
    }

    private void SetTimeInfo()
    {
        limitTime = Root.BuffManager.booster_max_limit_time;
        // Whole hours only: 9000 seconds reads "2h".
        textMaxTime.Text = $"{limitTime / SecondsPerHour}h";
        textAdTime.Text = Utility.GetTimeStringFormattingShort(Root.BuffManager.booster_click_increment_time);
        textAdBtnTex.Text = textVipBtn.Text = Loc.Text("str_ad_booster_button", textAdTime.Text);
    }

    private void UpdateBoostTime(int time)
    {
        // A negative time leaves the label blank. The cast keeps the fraction: 1800 of 7200
        // seconds fills 0.25, where integer division would give 0.
        textTime.Text = time < 0 ? "" : Utility.GetTimeStringFormattingLong(time);
        sliderTime.FillAmount = (float)time / limitTime;
    }

    private void SetBtns()
    {
        bool isFree = selectedToken == FreeEntry;
        tokenBtns[FreeEntry].SetFree(Root.ShopSystem.VIP);
        useTokenBtn.Active = !isFree;
        // The free entry needs no count here, as its use button is hidden and freeBtns takes its
        // place.
        useTokenBtn.Interactable = CountOf(selectedToken) > 0;
        gemBtn.Active = isFree && !Root.ShopSystem.VIP;
        freeBtns.Active = isFree;
        freeBtns.Refresh();
    }
}
