using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>One manager card in detail: what it does now and at its next level, and the button that hires or levels it.</summary>
[UIPath("UI/Popup/PopupCardUpgrade")]
public sealed partial class PopupCardUpgrade : UIBase
{
    private const float HintSeconds = 2;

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
    [Bind] private Image upgradeCurrencyIcon = null!;
    [Bind] private Label PriceText = null!;
    [Bind] private Button hireBtn = null!;
    [Bind] private Label HirePriceText = null!;
    [Bind] private Button getBtn = null!;
    [Bind] private GemOffer RecommendShop = null!;

    private CardData mInfo = null!;

    private ManagerData? mData => User.GetManagerData(mInfo.idx);

    private bool IsStakeOut => mInfo.CardType == E_CARDTYPE.StakeOut;

    public void SetData(CardData data)
    {
        mInfo = data;
        DrawInfo();
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        OnUIHideAnother += disposables.Clear;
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
        BuffName.Text = CardLooks.BuffName(mInfo.bonus_type);
        curLevelObj.Draw(mInfo, level);
        curLevelObj.Node.X = hasNext ? levelPosX : 0;
        curLevelObj.Node.Width = hasNext ? min_width : max_width;
        arrowObj.Active = nextLevelObj.Active = hasNext;
        if (hasNext)
            nextLevelObj.Draw(mInfo, level + 1);

        upgradeBtn.Interactable = upgradeCurrencyIcon.Active = hasNext;
        upgradeCurrencyIcon.Sprite = Config.Instance.GetRewardIcon((int)RewardType.Currency, User.Mode.HotdogIdx);
        PriceText.Text = hasNext ? Utility.CalculateMoneyToString(StepFrom(level).needCurrency) : "MAX";
    }

    private void DrawSpecialBuff()
    {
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
        disposables.Clear();
        RemainTimeObj.Active = false;
        if (!IsStakeOut || mData is not { } card)
            return;

        RemainTimeObj.Active = true;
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

    private void DrawButtons()
    {
        bool isOwned = mData is not null;
        bool isMiniGame = mInfo.CardType == E_CARDTYPE.MiniGame;
        upgradeBtn.Active = isOwned;
        getBtn.Active = !isOwned && IsStakeOut;
        hireBtn.Active = !isOwned && !IsStakeOut && !isMiniGame;
        HirePriceText.Text = $"{mInfo.gem_price}";
        RecommendShop.Price = hireBtn.Active ? mInfo.gem_price : 0;
    }

    private CardUpgradeInfo StepFrom(int level) => Tables.Get<Card>().GetUpgradeData(mInfo.idx, level);

    private void ClickHire()
    {
        if (mData is not null || !RecommendShop.TryPay(reason: "hire"))
            return;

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
