/*
 * Draws one card and reacts to its buttons. SetData picks the card and must run before anything
 * else reads mInfo; DrawInfo then redraws the whole popup from the player's data, and runs again
 * after a hire, a purchase or a level-up. Each drawing step sets its nodes both on and off, so the
 * popup can go from any card to any other. PopupCharge.Shortfall decides whether the upgrade
 * button levels the card or sells what is missing, while GemOffer holds and takes the price of
 * hiring.
 */
using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>One manager card in detail: what it does now and at its next level, and the button that hires or levels it.</summary>
[UIPath("UI/Popup/PopupCardUpgrade")]
public sealed partial class PopupCardUpgrade : UIBase
{
    private const float HintSeconds = 2;

    /// <summary>
    /// Holds the countdown subscription of the card on show. It is cleared on each redraw and on
    /// OnUIHideAnother; Clear, unlike Dispose, leaves the collection usable for the next card.
    /// </summary>
    private readonly CompositeDisposable disposables = [];
    private readonly HudLift<PopupCardUpgrade> hudLift = new();

    [Setting] private List<Sprite> FrameSprites = [];
    [Bind] private Image FrameImage = null!;
    [Bind] private Label TitleText = null!;
    [Bind] private Label GradeText = null!;
    [Bind] private Label TypeText = null!;
    [Bind] private Image TypeIcon = null!;
    [Bind] private ItemCard CardItem = null!;

    [Bind] private Label BuffName = null!;
    [Bind] private CardLevelBox curLevelObj = null!;
    [Bind] private Node arrowObj = null!;
    [Bind] private CardLevelBox nextLevelObj = null!;
    [Setting] private float levelPosX = -155;
    [Setting] private float min_width = 250;
    [Setting] private float max_width = 560;

    [Bind] private Node SkillObj = null!;
    [Bind] private Image spBuffTargetImg = null!;
    [Bind] private Label spBuffTargetName = null!;
    [Bind] private Image spBuffIcon = null!;
    [Bind] private Label spBuffValue = null!;

    [Bind] private Node RemainTimeObj = null!;
    [Bind] private Label remainTimeTxt = null!;

    [Bind] private Node rebirthInfo = null!;
    [Bind] private Label rebirthCnt = null!;
    [Bind] private Image rebirthBuffIcon = null!;
    [Bind] private Label rebirthBuffText = null!;
    [Bind] private Button rebirthInfoBtn = null!;

    [Bind] private Button upgradeBtn = null!;
    [Bind] private Label upgradeCaption = null!;
    [Setting] private Sprite? buyingFace;
    [Bind] private Image upgradeCurrencyIcon = null!;
    [Bind] private Label PriceText = null!;
    [Bind] private Button hireBtn = null!;
    [Bind] private Label HirePriceText = null!;
    [Bind] private Button getBtn = null!;
    [Bind] private GemOffer RecommendShop = null!;

    private CardData mInfo = null!;
    private Sprite? upgradeFace;

    /// <summary>
    /// Looked up anew on each read, so a card hired a moment ago is found without a refresh. Null
    /// means that the player does not own it.
    /// </summary>
    private ManagerData? mData => User.GetManagerData(mInfo.idx);

    private bool IsStakeOut => mInfo.CardType == E_CARDTYPE.StakeOut;

    /// <summary>Whether "Level up" levels the card now, rather than asking for the copies or the hotdogs that are missing.</summary>
    public bool CanLevelUp => mData is { } owned && owned.ManagerLv < mInfo.MaxLevel()
        && PopupCharge.Shortfall(mInfo.idx) is (0, 0, _);

    public void SetData(CardData data)
    {
        mInfo = data;
        DrawInfo();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        OnUIHideAnother += disposables.Clear;
        // Raise does nothing if the popup has been closed by the end of the frame.
        After(Wait.EndOfFrame, () => hudLift.Raise(this));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        upgradeBtn.Clicked += UpgradeCard;
        hireBtn.Clicked += ClickHire;
        getBtn.Clicked += ClickGet;
        rebirthInfoBtn.Clicked += () => UI.OpenUI<PopupRebirthInfo>(popup => popup.SetData(mInfo.type));
        disposables.AddTo(UntilDestroyed);
    }

    private void DrawInfo()
    {
        TitleText.Text = Loc.Text(mInfo.name);
        CardItem.Init(mInfo.idx, btnEnabled: false);
        CardItem.CardBGtoFrameColor();
        GradeText.Text = mInfo.GradeText();
        TypeText.Text = mInfo.TypeText();
        TypeIcon.Sprite = mInfo.TypeIcon();
        // Grade 1 takes the first frame, and grades beyond the list take the last: with 5 frames,
        // grade 7 gives index 4. The list needs at least one sprite, for Clamp throws when its
        // upper bound is -1.
        FrameImage.Sprite = FrameSprites[Math.Clamp(mInfo.grade - 1, 0, FrameSprites.Count - 1)];

        DrawLevels();
        DrawSpecialBuff();
        DrawCountdown();
        DrawRebirthBonus();
        DrawButtons();
    }

    private void DrawLevels()
    {
        int level = mData?.ManagerLv ?? 0;
        bool hasNext = level < mInfo.MaxLevel();

        // A card for hire has no level to compare, and shows what hiring brings. One that is only found shows that it
        // yields nothing yet.
        bool forHire = mData is null && !IsStakeOut;
        bool comparesLevels = hasNext && !forHire;
        BuffName.Text = CardLooks.BuffName(mInfo.bonus_type);
        // With a top level of 5, an owned card at level 3 shows 3 beside 4, and at level 5 one
        // wide box. A card for hire shows level 1 alone, though its level counts as 0, and a
        // stake-out card not yet found shows 0 beside 1.
        curLevelObj.Draw(mInfo, forHire ? 1 : level);
        curLevelObj.Node.X = comparesLevels ? levelPosX : 0;
        curLevelObj.Node.Width = comparesLevels ? min_width : max_width;
        arrowObj.Active = nextLevelObj.Active = comparesLevels;
        if (comparesLevels)
            nextLevelObj.Draw(mInfo, level + 1);

        upgradeBtn.Interactable = upgradeCurrencyIcon.Active = hasNext;
        DrawUpgradeButton(level, hasNext);
    }

    // What is missing for the next level is bought first: then the button says so, and asks for gems.
    private void DrawUpgradeButton(int level, bool hasNext)
    {
        // Kept from the first draw, before the sprite is ever replaced; on a later draw the button
        // may already be wearing buyingFace.
        upgradeFace ??= upgradeBtn.Node.Require<Image>().Sprite;
        var (cards, hotdogs, gems) = PopupCharge.Shortfall(mInfo.idx);
        bool buys = hasNext && mData is not null && (cards > 0 || hotdogs > 0);
        upgradeBtn.Node.Require<Image>().Sprite = buys ? buyingFace : upgradeFace;
        // Copies are named before hotdogs, but the price covers both: with 2 copies and 300
        // hotdogs missing, the caption speaks of 2 copies and the gems pay for all of it.
        upgradeCaption.Text = !buys ? Loc.Text("str_card_detail_level_up")
            : cards > 0 ? Loc.Text("str_card_detail_buy_copies", cards)
            : Loc.Text("str_card_detail_buy_item", Loc.Text(Tables.Get<Currency>().GetData(User.Mode.HotdogIdx).name));
        upgradeCurrencyIcon.Sprite = Config.Instance.GetRewardIcon(
            (int)RewardType.Currency, buys ? Config.CASH_ITEM_IDX : User.Mode.HotdogIdx);
        PriceText.Text = !hasNext ? "MAX" : buys ? $"{gems}" : Utility.CalculateMoneyToString(StepFrom(level).needCurrency);
    }

    private void DrawSpecialBuff()
    {
        // A negative buff_object means no special buff, and must not reach the room table as a
        // key.
        SkillObj.Active = mInfo.buff_object >= 0;
        if (!SkillObj.Active)
            return;

        RoomInfoData room = Tables.Get<RoomInfo>().GetData(mInfo.buff_object);
        spBuffTargetImg.Sprite = room.Icon();
        spBuffTargetName.Text = Loc.Text("str_card_detail_specialist", Loc.Text(room.name));
        spBuffIcon.Sprite = Config.Instance.GetBuffIcon(mInfo.buff_type, GameRoot.isEventMode);
        spBuffValue.Text = CardLooks.Factor(mInfo.buff_value);
    }

    private void DrawCountdown()
    {
        // Without this the previous card's subscription would go on writing to the same label.
        disposables.Clear();
        RemainTimeObj.Active = false;
        if (!IsStakeOut || mData is not { } card)
            return;

        RemainTimeObj.Active = true;
        // Despite its name, RemainTimeProperty counts the seconds since earnItemTime, as
        // StakeOutSystem.Update sets it. So a cycle of 3600 with 600 elapsed shows 3000, and
        // anything past the cycle shows 0. Subscribing delivers the current value at once, which
        // fills the label without waiting for the next change.
        int cycle = CardExtension.UpgradeProduceTD(mInfo.idx).time;
        card.RemainTimeProperty
            .Subscribe(elapsed => remainTimeTxt.Text = Utility.GetTimeStringFormattingShort(Math.Max(0, cycle - elapsed)))
            .AddTo(disposables);
    }

    private void DrawRebirthBonus()
    {
        rebirthInfo.Active = UtilityVerdane.IsRebirthManagerType(mInfo.type);
        if (!rebirthInfo.Active)
            return;

        CardRebirth_AbilityData bonus = Tables.Get<CardRebirth_Ability>().GetData(mInfo.type, User.Rebirth);
        rebirthCnt.Text = $"{User.Rebirth}";
        rebirthBuffIcon.Sprite = Config.Instance.GetBuffIcon(bonus.buff_type, GameRoot.isEventMode);
        rebirthBuffText.Text = CardLooks.Factor(bonus.buff_value);
    }

    /// <summary>
    /// At most one button is on: upgrade for an owned card, get for a stake-out card not yet found,
    /// hire for the rest. A mini-game card that is not owned has none.
    /// </summary>
    private void DrawButtons()
    {
        bool isOwned = mData is not null;
        bool isMiniGame = mInfo.CardType == E_CARDTYPE.MiniGame;
        upgradeBtn.Active = isOwned;
        getBtn.Active = !isOwned && IsStakeOut;
        hireBtn.Active = !isOwned && !IsStakeOut && !isMiniGame;
        HirePriceText.Text = $"{mInfo.gem_price}";
        // This is also the amount that ClickHire takes through TryPay. A price of 0 keeps the gem
        // offer hidden when there is nothing to hire.
        RecommendShop.Price = hireBtn.Active ? mInfo.gem_price : 0;
    }

    /// <summary>
    /// The row of a level holds the cost of leaving it: row 3 is the step from 3 to 4.
    /// </summary>
    private CardUpgradeInfo StepFrom(int level) => Tables.Get<Card>().GetUpgradeData(mInfo.idx, level);

    private void ClickHire()
    {
        // Ownership is tested first because TryPay takes the gems as soon as they suffice.
        if (mData is not null || !RecommendShop.TryPay(reason: "hire"))
            return;

        // Copied so that the new-card popup shows the card just paid for, even if SetData changes
        // mInfo while it loads.
        int cardIdx = mInfo.idx;
        User.SetReward(RewardType.Card, cardIdx, 1, refreshHUD: false);
        DrawInfo();
        UI.OpenUI<PopupNewCard>(popup => popup.Show(cardIdx));
    }

    private void ClickGet()
    {
        Hide();
        UI.OpenUI<ToastMessagePopup>(toast => toast.SetData("", Loc.Text("str_card_toast"), HintSeconds));
    }
}
