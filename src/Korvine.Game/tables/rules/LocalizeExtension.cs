namespace Qor;

/// <summary>Lookups in the player's language; <see cref="Loc"/> is their short form.</summary>
public static class LocalizeExtension
{
    public static string GetString(this Localize tableData, string? key) =>
        tableData.In(Tables.Instance.Language()).GetData(key).text;

    /// <summary>The name of a currency, card or item. Other kinds of reward have none.</summary>
    public static string GetItemName(this Localize tableData, int rewardType, int rewardIdx) =>
        tableData.GetString((Config.RewardType)rewardType switch
        {
            Config.RewardType.Currency => Tables.Get<Currency>().GetData(rewardIdx).name,
            Config.RewardType.Card => Tables.Get<Card>().GetData(rewardIdx).name,
            Config.RewardType.Item => Tables.Get<Item>().GetData(rewardIdx).name,
            _ => null,
        });
}
