namespace Korvine.Game;

public sealed partial class Config
{
    // Currencies and items
    public const int MONEY_ITEM_IDX = 10101;
    public const int HOTDOG_ITEM_IDX = 10201;
    public const int CASH_ITEM_IDX = 10301;
    public const int MINIGAME_COIN_IDX = 10401;
    public const int ROULETTE_COIN_IDX = 10501;
    public const int EVENT_ROULETTE_COIN_IDX = 19001;
    public const int EVENT_MONEY_ITEM_IDX = 19101;
    public const int EVENT_HOTDOG_ITEM_IDX = 19201;
    public const int EVENT_CASH_ITEM_IDX = 19301;
    public const int NORMAL_KEY_ITEM_IDX = 50001;
    public const int GOLD_KEY_ITEM_IDX = 50002;
    public const int TYPE_KEY_ITEM_IDX = 50003;
    public const int JACKPOT_TICKET = 51001;

    /// <summary>The plain boost token, and the lowest index of any token.</summary>
    public const int BOOST_TOKE_ITEM = 60001;

    // Cards that a draw falls back on when it finds nothing
    public const int FALLBACK_CARD_IDX = 41101;
    public const int EVENT_FALLBACK_CARD_IDX = 41198;

    /// <summary>The card that gives attack power in the scratch game.</summary>
    public const int MINIGAME_CARD_IDX = 51001;

    // Limits
    public const int ROULETTE_TYPE = (int)E_ROOMTYPE.E_ROULETTE_ROOM;
    public const int MAX_SLOT_COUNT = 4;
    public const int MAX_JAILER_COUNT = 3;
    public const int MAX_MANAGER_LEVEL = 15;

    // The stage map, in design pixels
    public const float MAP_START_PADDING = 700;
    public const float MAP_END_PADDING = 550;
    public const float ROOM_PER_SIZE = 260;
    public const float ROOM_X_POS = 73;

    // Dynamic icons
    public const string OriginMoneyIconName = "Dynamic_Icon_BuffValueUp";
    public const string BusMoneyIconName = "Dynamic_Icon_MoneyCapacity";
    public const string EventOriginMoneyIconName = "Dynamic_Icon_Event_BuffValueUp";
    public const string EventBusMoneyIconName = "Dynamic_Icon_Event_MoneyCapacity";
    public const string RouletteCoinIconName = "Dynamic_Icon_Event_RouletteCoin_{0:D2}";

    // Preference flags: 0 when absent, 1 when set
    public const string RebirthShowKey = "RebirthShow";
    public const string TrackingSaveKey = "TrackingEnabled";
    public const string NoMoreQuorlinPromotionKey = "NoMoreQuorlinPromotion";
    public const string PiggyActivePopupKey = "PiggyActive";
    public const string PiggyMaxPopupKey = "PiggyMax";
    public const string TheFirstEventEnterTutorialKey = "FirstEventEnter";

    /// <summary>The word for each card grade in colour keys.</summary>
    public static IReadOnlyList<string> CARD_GRADE_STR { get; } = ["Empty", "Normal", "Rare", "Unique", "Special"];

    /// <summary>Dynamic icons by <see cref="E_BUFFTYPE"/>.</summary>
    public static IReadOnlyList<string> BuffIcon { get; } =
        ["", OriginMoneyIconName, "Dynamic_Icon_BuffUpgradeDown", "Dymamic_Icon_BuffTimeUp", "", "", "Dynamic_Icon_MinigameUp"];

    /// <inheritdoc cref="BuffIcon"/>
    public static IReadOnlyList<string> EvtBuffIcon { get; } =
        ["", EventOriginMoneyIconName, "Dynamic_Icon_Event_BuffUpgradeDown", "Dymamic_Icon_Event_BuffTimeUp"];
}
