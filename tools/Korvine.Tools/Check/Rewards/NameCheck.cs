/*
 * Derives the text keys of each row in the listed tables and requires that the Localize table
 * contains them. Check pairs each table with a function from row to keys, and RequireTexts does
 * the looking up, so a missing key is reported at the source line of the row that uses it.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>The text keys in the tables of cards, the shop and events exist.</summary>
public sealed class NameCheck : RowCheck
{
    protected override void Check()
    {
        RequireTexts(Read<Card>(), row => [row.name]);
        RequireTexts(Read<CardExchange>(), row => [row.name, row.desc_1, row.desc_2]);
        RequireTexts(Read<BuffInfo>(), row => [row.name]);
        // An ability needs three texts: a desc of "x" also requires "x_1".
        RequireTexts(Read<Ability>(), row => [row.name, row.desc, row.desc + "_1"]);
        RequireTexts(Read<Currency>(), row => [row.name]);
        RequireTexts(Read<Item>(), row => [row.name]);
        RequireTexts(Read<ShopChest>(), row => [row.name, row.desc]);
        RequireTexts(Read<ShopCurrency>(), row => [row.name]);
        // A package with an empty desc needs only its name.
        RequireTexts(Read<ShopPackage>(), row => row.desc == "" ? [row.name] : [row.name, row.desc]);
        RequireTexts(Read<EventInfo>(), row => [row.name]);
        RequireTexts(Read<EventPass>(), row => [row.title, row.desc]);
        RequireTexts(Read<LocalPush>(), row => [row.title, row.desc]);
    }

    private void RequireTexts<TRow>(Table<TRow, int> table, Func<TRow, string[]> keysOf) where TRow : class
    {
        foreach ((TRow row, SourceLine at) in Rows(table))
        {
            foreach (string key in keysOf(row))
                Require(Read<Localize>().Contains(key), at, $"there is no text '{key}'");
        }
    }
}
