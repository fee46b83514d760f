using System.Globalization;

namespace Korvine.Game;

/// <summary>What many screens share: flying a reward to the HUD, wording a quest, pointing at a room.</summary>
public static partial class UtilityVerdane
{
    private const string FlightTemplate = "UI/Component/GoodsEffect";
    private const string CardFlightTemplate = "UI/Component/ItemCardReward";

    /// <summary>
    /// Flies a reward to where the HUD keeps it; the counters change when it lands. Without <paramref name="OnEnd"/> the reward
    /// is also granted, before this returns, so that a quit in mid-flight loses nothing.
    /// </summary>
    public static void PlayGoodsEffect(
        Vector2 startPos, int rewardType, int rewardIdx, BigInteger value,
        Action? OnEnd = null, float delay = 0, string viewText = "")
    {
        Vector2 endPos = Root.GetRewardEndPos(rewardType, rewardIdx);
        if (OnEnd is null)
            User.SetReward(rewardType, rewardIdx, value, refreshHUD: false);

        GoodsGetEffect(startPos, Screen.Rect.Center, endPos, rewardType, rewardIdx, AmountText(rewardType, rewardIdx, value),
            OnEnd + User.RefreshUICurrency, delay, viewText);
    }

    /// <summary>Either money, in its short form, or a count of anything else, whole: 1.8a coins but 1,850 levels.</summary>
    public static bool IsMoney(int rewardType, int rewardIdx) =>
        rewardType == (int)Config.RewardType.Currency && rewardIdx is Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX;

    public static string AmountText(int rewardType, int rewardIdx, BigInteger count) =>
        IsMoney(rewardType, rewardIdx) ? Utility.CalculateMoneyToString(count) : Utility.CountToString(count);

    /// <summary>The coin of the game being played: the paw coin, or the event's own.</summary>
    public static Sprite? ModeMoneyIcon =>
        Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, User.Mode.MoneyIdx);

    /// <summary>The truck's load of the game being played.</summary>
    public static Sprite? ModeTruckLoadIcon => Config.Instance.GetDynamicIcon(
        User.Mode.IsEvent ? Config.EventBusMoneyIconName : Config.BusMoneyIconName);

    /// <summary>The flight alone, which grants nothing. <paramref name="OnEnd"/> runs even when it cannot be shown.</summary>
    public static void GoodsGetEffect(
        Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType, int goodsIdx, string goodsCnt,
        Action? OnEnd = null, float delay = 0, string viewText = "")
    {
        bool locksScreen = goodsType == (int)Config.RewardType.Gacha;
        if (locksScreen)
            UI.LockScreen(true);

        string address = goodsType == (int)Config.RewardType.Card ? CardFlightTemplate : FlightTemplate;
        int order = UI.OrderOverOpenPopups();
        Action landed = Airborne.Take();
        Scene.Current.Loader.Load(address, owner: null, Fly, Land);

        void Fly(Template template)
        {
            Node flight = template.Instantiate(UI.UIRootT);
            (flight.Require<Canvas>().Layer, flight.Require<Canvas>().Order) = (SortingLayer.Popup, order);
            if (flight.Get<GoodsEffect>() is { } effect)
                effect.Set(worldStartPos, worldMiddlePos, worldEndPos, goodsType, goodsIdx, goodsCnt, Land, delay, viewText);
            else
                Land();
        }

        void Land()
        {
            landed();
            if (locksScreen)
                UI.LockScreen(false);
            OnEnd?.Invoke();
        }
    }

    /// <summary>A reward's icon, with the event's wheel coin in the open event's theme.</summary>
    internal static Sprite? GetThemedRewardIcon(int rewardType, int rewardIdx)
    {
        if (rewardIdx != Config.EVENT_ROULETTE_COIN_IDX)
            return Config.Instance.GetRewardIcon(rewardType, rewardIdx);

        // Once the event is over there is no theme, and the plain coin stands in.
        int theme = Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme;
        return Config.Instance.GetDynamicIcon(string.Format(CultureInfo.InvariantCulture, Config.RouletteCoinIconName, theme))
            ?? Config.Instance.GetRewardIcon(rewardType, rewardIdx);
    }

    /// <summary>The word for a card's grade in colour keys.</summary>
    internal static string GetGradeName(int cardIdx) => Config.CARD_GRADE_STR[Tables.Get<Card>().GetData(cardIdx).grade];
}
