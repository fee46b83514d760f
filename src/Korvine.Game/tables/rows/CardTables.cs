namespace Qor;

/// <summary>
/// The manager cards. <c>bonus_type</c> is the buff that grows with the level; the <c>buff_</c> columns are the special
/// buff for one room, absent when <c>buff_object</c> is negative.
/// </summary>
public sealed class Card() : Table<CardData, int>(row => row.idx);

public sealed record CardData(
    int open_type, int idx, string name, int type, int grade, int buff_object, int buff_type, int buff_value,
    int hotdog_price, int gem_price, string img, int point, int bonus_type, int shop_ratio, int shop_stage, int theme)
{
    // The values of open_type.
    public const int BothModes = 0;
    public const int EventOnly = 1;
    public const int NormalOnly = 2;
    public const int NeverListed = 9;

    public Config.E_CARDTYPE CardType => (Config.E_CARDTYPE)type;

    public Config.E_BUFFTYPE BonusType => (Config.E_BUFFTYPE)bonus_type;

    /// <summary>The grade as colour keys spell it.</summary>
    public string GradeName => Config.CARD_GRADE_STR[grade];

    public bool ExistsIn(bool isEventMode) => open_type != NeverListed && open_type != (isEventMode ? NormalOnly : EventOnly);
}

/// <summary>The levels of cards that raise value. Each row prices the step to the next level.</summary>
public sealed class CardUpgrade_Value() : PairTable<CardUpgrade_ValueData>(row => (row.grade, row.level));

public sealed record CardUpgrade_ValueData(int grade, int level, int bonus_value, int upgrade_cost, int need_card_count)
{
    public Config.CardUpgradeInfo Step => new(need_card_count, upgrade_cost);
}

/// <summary>The levels of cards that lower prices.</summary>
public sealed class CardUpgrade_Cost() : PairTable<CardUpgrade_CostData>(row => (row.grade, row.level));

public sealed record CardUpgrade_CostData(int grade, int level, int bonus_value, int upgrade_cost, int need_card_count)
{
    public Config.CardUpgradeInfo Step => new(need_card_count, upgrade_cost);
}

/// <summary>The levels of cards that shorten the work cycle.</summary>
public sealed class CardUpgrade_Speed() : PairTable<CardUpgrade_SpeedData>(row => (row.grade, row.level));

public sealed record CardUpgrade_SpeedData(int grade, int level, int bonus_value, int upgrade_cost, int need_card_count)
{
    public Config.CardUpgradeInfo Step => new(need_card_count, upgrade_cost);
}

/// <summary>The levels of the card that gives attack power in the scratch game.</summary>
public sealed class CardUpgrade_Mini() : PairTable<CardUpgrade_MiniData>(row => (row.grade, row.level));

public sealed record CardUpgrade_MiniData(int grade, int level, int power_value, int upgrade_cost, int need_card_count)
{
    public Config.CardUpgradeInfo Step => new(need_card_count, upgrade_cost);
}

/// <summary>What a stake-out card yields and asks at level 1, and the percentages by which each grows per level.</summary>
public sealed class CardUpgrade_Produce() : Table<CardUpgrade_ProduceData, int>(row => row.idx);

public sealed record CardUpgrade_ProduceData(
    int idx, int max_level, int time, int reward_type, int reward_idx, int reward_value, int value_upgrade,
    int upgrade_cost, int cost_upgrade, int need_card_count, int count_upgrade);

/// <summary>The lasting bonus of the cards of one type after a number of rebirths.</summary>
public sealed class CardRebirth_Ability() : PairTable<CardRebirth_AbilityData>(row => (row.manager_type, row.rebirth_count));

public sealed record CardRebirth_AbilityData(int manager_type, int rebirth_count, int buff_type, int buff_value);

/// <summary>The two set bonuses of each room, earned with <c>set_count</c> cards whose special buff names it.</summary>
public sealed class CardSetBuff() : PairTable<CardSetBuffData>(row => (row.buff_object, row.set_count));

public sealed record CardSetBuffData(int buff_object, int set_count, int buff_type, int buff_value);

/// <summary>The timed exchanges of cards for hotdogs (type 1) or for another card (type 2), in bands by stage.</summary>
public sealed class CardExchange() : Table<CardExchangeData, int>(row => row.idx);

public sealed record CardExchangeData(
    int idx, int stage_type, string name, string desc_1, string desc_2, int type, int card_type, int grade, int cum,
    int need_point, int reward_type, int reward_idx, int reward_value, int time, int start_stage);
