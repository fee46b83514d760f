/*
 * Shows one ability and sells its next level. SetInfo picks the table row and must run before
 * anything else here, since the other methods read that row. SetData redraws everything from the
 * row and the player's record, both after SetInfo and after a purchase. The owning popup calls
 * UpdateBtnActive when the coin balance changes, which refreshes only the button.
 */
namespace Korvine.Game;

/// <summary>A row of <see cref="PopupAbility"/>: an ability's level and effect, and the button for the next level.</summary>
public sealed class ItemAbility : Component
{
    private const int SecondsPerMinute = 60;

    [Bind] private Image buffIcon = null!;
    [Bind] private Label titleText = null!;
    [Bind] private Label descText = null!;
    [Bind] private Label buffValueText = null!;
    [Bind] private Label lvUpPriceText = null!;
    [Bind] private Node price = null!;
    [Bind] private Particles sparkles = null!;

    /// <summary>
    /// Null until SetInfo; a later SetInfo can point the same component at another ability.
    /// </summary>
    private Qor.AbilityData AbilityTd = null!;

    [Bind]
    public Button lvUpBtn { get; private set; } = null!;

    public void SetInfo(int idx)
    {
        AbilityTd = Tables.Get<Ability>().GetData(idx);
        buffIcon.Sprite = Config.Instance.GetDynamicIcon(AbilityTd.img);
        SetData();
    }

    public void UpdateBtnActive() => lvUpBtn.Interactable = AbilityTd.CanLevelUp();

    protected override void OnCreate()
    {
        lvUpBtn.Clicked += onClickLvUp;
        // At the top level there is nothing to explain, so null is returned; otherwise the message
        // tells of lacking coins and where to get them.
        ToastMessagePopup.ExplainRefusal(lvUpBtn, () => AbilityTd.IsAtTop()
            ? null
            : (ToastMessagePopup.Lacking(Config.MINIGAME_COIN_IDX), Loc.Text("str_ability_where")));
    }

    /// <summary>The text for one level's gain, and what values are divided by to be in that text's unit.</summary>
    private static (string GainKey, int Divisor) WordingOf(int type) => type switch
    {
        AbilityType.FlyTime or AbilityType.FishTime => ("str_reduce_time2", 1),
        AbilityType.OfflineTime or AbilityType.BoostMax or AbilityType.BoostStep => ("str_add_time", SecondsPerMinute),
        AbilityType.ChestTime => ("str_reduce_time", SecondsPerMinute),
        AbilityType.CardRefresh => ("str_number_of_time", 1),
        AbilityType.FishCount => ("str_add_count", 1),
        AbilityType.ScratchTime => ("str_add_time_sec", 1),
        _ => ("str_increment", 1),
    };

    private void SetData()
    {
        Qor.AbilityData row = AbilityTd;
        bool isOwned = row.Level() > 0;
        // An ability that is not learnt yet previews its basic_value, the table's starting value.
        int value = isOwned ? Root.BuffManager.GetAbilityBuffValue(row.type_idx).buffValue : row.basic_value;
        // Types that are not added hold a percentage with 100 as the neutral value, so 130 is
        // shown as a bonus of 30.
        int bonus = AbilityType.IsAdded(row.type_idx) ? value : value - 100;
        (string gainKey, int divisor) = WordingOf(row.type_idx);

        titleText.Text = $"{Loc.Text("str_card_level_prefix")}{row.Level()} {Loc.Text(row.name)}";
        descText.Text = Loc.Text(isOwned ? row.desc + "_1" : row.desc, bonus / divisor);
        // An owned ability shows what one more level adds, an unlearnt one its whole first bonus.
        // Integer division drops remainders: 150 seconds with a divisor of 60 shows 2.
        buffValueText.Text = row.IsAtTop() ? "MAX" : Loc.Text(gainKey, (isOwned ? row.upgrade_value : bonus) / divisor);
        price.Active = !row.IsAtTop();
        lvUpPriceText.Text = $"{row.NextPrice()}";
        UpdateBtnActive();
    }

    private void onClickLvUp()
    {
        // Checked again at the click, so that nothing is spent at the top level or without enough
        // coins.
        if (!AbilityTd.CanLevelUp())
            return;

        // Taken before the level rises, because NextPrice grows with it: cost 10 and upgrade_cost
        // 5 give 20 at level 2, but 25 at level 3. The report below needs the price paid.
        int needPrice = AbilityTd.NextPrice();
        User.ConsumMiniCoin(needPrice);
        // The first purchase creates the record; its presence is also what enables the popup's
        // reset button.
        if (User.GetAbilityData(AbilityTd.idx) is not { } learnt)
            User.AbilityData.Add(learnt = new AbilityData { AbilityIdx = AbilityTd.idx });
        learnt.IncreaseLevel();
        SetData();
        sparkles.Play();
        Analytics.SendWithStage("m_spend_ability", ("quantity", $"{needPrice}"), ("ref", AbilityTd.idx));
    }
}
