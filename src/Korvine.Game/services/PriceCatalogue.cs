using nietras.SeparatedValues;

namespace Korvine.Game;

/// <summary>What a product would cost in a store. Nothing is ever charged.</summary>
public sealed record ProductPrice(string Text, string CurrencyCode);

/// <summary>The prices of the store's products.</summary>
public static class PriceCatalogue
{
    public const string FileName = "prices.csv";

    /// <summary>Null for a product that is not on sale.</summary>
    public static ProductPrice? Find(string productId) =>
        Read(Scene.Current.Content).TryGetValue(productId, out string? text) ? new(text, App.Settings.CurrencyCode) : null;

    /// <summary>The price text of each product id.</summary>
    public static IReadOnlyDictionary<string, string> Read(ContentFolder content) => content.Cached(FileName, () =>
    {
        var prices = new Dictionary<string, string>();
        using SepReader rows = new SepReaderOptions(new Sep(',')) { Unescape = true }.FromText(content.ReadText(FileName));
        foreach (SepReader.Row row in rows)
            prices[row["product_id"].ToString()] = row["price"].ToString();
        return prices;
    });
}
