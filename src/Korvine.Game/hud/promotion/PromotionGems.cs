namespace Korvine.Game;

/// <summary>The gems that thank a player for following a link or for sharing.</summary>
internal static class PromotionGems
{
    public static int ForSharing => Define.Value("share_gem");

    /// <summary>Sharing pays once a calendar day.</summary>
    public static bool SharingPays => Now > User.SharedTime.Date.AddDays(1);

    /// <summary>Grants the gems at once. The counter follows when they have flown to it.</summary>
    public static void Pay(int gems, Vector2 from) =>
        UtilityVerdane.PlayGoodsEffect(from, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX, gems);
}
