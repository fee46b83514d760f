namespace Korvine.Game;

/// <summary>The upgrade panel beside a room. The room works out what it shows; the panel turns taps into purchases.</summary>
public sealed class RoomUI : Component
{
    private const float TooltipSeconds = 5;
    private const string RouletteValueIcon = "Dynamic_Icon_Event_RouletteCoin_VauleUp_";

    [Bind] private Image BG = null!;
    [Bind] private Button ManagerBtn = null!;
    [Bind] private Image QuestIcon = null!;
    [Bind] private LocalizeString NameTxt = null!;
    [Bind] private Image MoneyIcon = null!;
    [Bind] private Label ObjectValueTxt = null!;
    [Bind] private Label SpeedTxt = null!;
    [Bind] private Node SpeedMax = null!;
    [Bind] private Image BoostIcon = null!;
    [Bind] private Image LevelSlider = null!;
    [Bind] private Image NextLevelSlider = null!;
    [Bind] private Label LevelTxt = null!;
    [Bind] private Label NextLevelTxt = null!;
    [Bind] private Image PriceMoneyIcon = null!;
    [Bind] private Label UpgradePriceTxt = null!;
    [Bind] private Node Offer = null!;
    [Bind] private Node MaxedTxt = null!;
    [Bind] private ButtonPressed pressedBtn = null!;
    [Bind] private Button AutoBtn = null!;
    [Bind] private Node AutoTooltip = null!;
    [Bind] private Label AutoTooltipText = null!;

    private int roomIdx;
    private bool isRoulette;
    private int targetLevel;
    private Action? upgradeCb;
    private Action<int, Action>? beforeUpgradeCb;

    // The room pushes everything again whenever the money changes, so a text is only made when its numbers differ.
    private (int Level, int Next, bool AtTop) shownLevel;
    private string? shownValue;
    private int shownBoost;

    [Bind]
    public Button UgradeBtn { get; private set; } = null!;

    public void Set(int _roomIdx)
    {
        RoomInfoData room = Tables.Get<RoomInfo>().GetData(_roomIdx);
        Config config = Config.Instance;
        bool isEvent = GameRoot.isEventMode;
        (roomIdx, isRoulette) = (_roomIdx, room.RoomType == Config.E_ROOMTYPE.E_ROULETTE_ROOM);

        BG.Color = config.GetColor(isEvent ? $"Event_RoomUI_{StageTheme.Number:D2}" : "Default_White");
        NameTxt.SetKey(room.name);
        QuestIcon.Sprite = config.GetDynamicIcon(room.icon);
        MoneyIcon.Sprite = config.GetDynamicIcon(room.RoomType switch
        {
            Config.E_ROOMTYPE.E_ROULETTE_ROOM => $"{RouletteValueIcon}{StageTheme.Number:D2}",
            Config.E_ROOMTYPE.E_END_ROOM => isEvent ? Config.EventBusMoneyIconName : Config.BusMoneyIconName,
            _ => isEvent ? Config.EventOriginMoneyIconName : Config.OriginMoneyIconName,
        });
        PriceMoneyIcon.Sprite = UtilityVerdane.ModeMoneyIcon;
    }

    public void SetObjectValue(string _text)
    {
        if (_text != shownValue)
            ObjectValueTxt.Text = "+" + (shownValue = _text);
        BoostIcon.Active = !isRoulette && User.isInBoost();
    }

    public void SetUpgradePrice(string _text) => UpgradePriceTxt.Text = _text;

    public void ChangeBtnState(bool disable) => UgradeBtn.Interactable = !disable;

    public void SetSpeed(string _text, bool isMax) => (SpeedTxt.Text, SpeedMax.Active) = (_text, isMax);

    /// <summary>Shows the button that tells how to make the room run by itself.</summary>
    public void SetUnAuto(bool value) => AutoBtn.Active = value;

    /// <param name="value">The multiplier of the token in use.</param>
    public void SetBoost(int value)
    {
        if (value != shownBoost)
            BoostIcon.Sprite = Config.Instance.GetDynamicIcon($"Dynamic_Icon_Booster_{shownBoost = value}");
    }

    /// <summary>The bar spans the band from <paramref name="minLevel"/> to <paramref name="maxLevel"/>.</summary>
    public void SetLevel(int curLevel, int nextLevel, int minLevel, int maxLevel)
    {
        targetLevel = nextLevel;
        float range = Math.Max(1, maxLevel - minLevel);
        LevelSlider.FillAmount = Math.Max(1, curLevel - minLevel) / range;
        NextLevelSlider.FillAmount = curLevel < maxLevel ? (nextLevel - minLevel) / range : 1;

        int topLevel = isRoulette ? Tables.Get<RouletteUpgrade>().DataList.Count : Tables.Get<StageUpgrade>().GetMaxLevel();
        bool atTop = curLevel >= topLevel;
        if (shownLevel == (curLevel, nextLevel, atTop))
            return;

        shownLevel = (curLevel, nextLevel, atTop);
        LevelTxt.Text = atTop ? "MAX" : $"Lv.{curLevel}";
        NextLevelTxt.Text = atTop ? "" : $"+{nextLevel - curLevel}";

        // A room at its top has nothing left to buy, so its button tells so instead of a price.
        Offer.Active = !atTop;
        MaxedTxt.Active = atTop;
    }

    public void ButtonPressedCancel() => pressedBtn.OnCancel();

    /// <summary>Runs after every attempt to buy, also one that failed.</summary>
    public void SetUpgradeCb(Action? cb) => upgradeCb = cb;

    /// <summary>Is asked first, with the level aimed at. Nothing is bought unless it calls the continuation.</summary>
    public void SetBeforeUpgradeCb(Action<int, Action>? cb) => beforeUpgradeCb = cb;

    public void OnClickUpgrade()
    {
        if (roomIdx == 0 || !UgradeBtn.Interactable)
            return;

        if (beforeUpgradeCb is null)
            Buy();
        else
            beforeUpgradeCb(targetLevel, Buy);
    }

    public void OnClickManager()
    {
        if (roomIdx == 0)
            return;

        Sound.PlaySound("btn");
        UI.OpenUI<PopupEquipCard>(popup => popup.Init(roomIdx));
    }

    public void onClickAutoTooltip()
    {
        (int cardLevel, int cardCount) = User.AutoDemand(roomIdx);
        AutoTooltip.Active = true;
        LocalizeString.Follow(AutoTooltipText, () => Loc.Text("str_automate_condition_desc", cardLevel, cardCount));
        After(Wait.Seconds(TooltipSeconds), () => AutoTooltip.Active = false);
    }

    protected override void OnCreate()
    {
        pressedBtn.OnPressed = OnClickUpgrade;
        AutoBtn.Clicked += onClickAutoTooltip;
        ManagerBtn.Clicked += OnClickManager;
        ToastMessagePopup.ExplainRefusal(UgradeBtn, () => shownLevel.AtTop ? null : ToastMessagePopup.NoMoney());
    }

    // Its timer has ended with the panel.
    protected override void OnDisable() => AutoTooltip.Active = false;

    private void Buy()
    {
        Sound.PlaySound("btn");
        UgradeBtn.Node.Require<Animator>().Play("Pressed");
        if (isRoulette)
            User.EvtRouletteData.IncreaseLevel();
        else
            Root.RoomData(roomIdx)?.IncreaseLevel(targetLevel);
        upgradeCb?.Invoke();
    }
}
