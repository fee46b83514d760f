using System.Globalization;

namespace Qor;

/// <summary>Texts in the player's language. An unknown key gives the empty text.</summary>
public static class Loc
{
    public static string Text(string? key) => Tables.Get<Localize>().GetString(key);

    /// <summary>The text with its numbered placeholders filled.</summary>
    public static string Text(string? key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), arguments);

    public static bool Has(string key) => Tables.Get<Localize>().Contains(key);

    public static string ItemName(int rewardType, int rewardIdx) => Tables.Get<Localize>().GetItemName(rewardType, rewardIdx);
}
