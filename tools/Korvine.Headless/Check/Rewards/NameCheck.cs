/*
 * Tests the localisation keys that table rows carry and records a fault at the row for each key
 * that Localize lacks. Check pairs every table it covers with a function that picks the key
 * columns out of a row, and RequireTexts walks the rows with that function. A table's texts are
 * checked only if it has such a pair here.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>The text keys in the tables exist.</summary>
public sealed class NameCheck : RowCheck
{
    protected override void Check()
    {
        RequireTexts(Read<RoomInfo>(), row => [row.name]);
        RequireTexts(Read<WorldInfo>(), row => [row.name]);
        RequireTexts(Read<QuestType>(), row => [row.title, row.desc]);
        RequireTexts(Read<Conversation>(), row => [row.text]);
        RequireTexts(Read<Character>(), row => [row.name]);
        RequireTexts(Read<StageNpc>(), row => [row.name, row.desc]);
        RequireTexts(Read<Collection>(), row => [row.name]);
        RequireTexts(Read<Card>(), row => [row.name]);
        RequireTexts(Read<CardExchange>(), row => [row.name, row.desc_1, row.desc_2]);
        RequireTexts(Read<BuffInfo>(), row => [row.name]);
        // An ability needs a second description under its key plus "_1": a desc of "x" requires
        // both "x" and "x_1".
        RequireTexts(Read<Ability>(), row => [row.name, row.desc, row.desc + "_1"]);
        RequireTexts(Read<Currency>(), row => [row.name]);
        RequireTexts(Read<Item>(), row => [row.name]);
        RequireTexts(Read<ShopChest>(), row => [row.name, row.desc]);
        RequireTexts(Read<ShopCurrency>(), row => [row.name]);
        // A package may leave desc empty, and then only its name has to exist.
        RequireTexts(Read<ShopPackage>(), row => row.desc == "" ? [row.name] : [row.name, row.desc]);
        RequireTexts(Read<EventInfo>(), row => [row.name]);
        RequireTexts(Read<EventPass>(), row => [row.title, row.desc]);
        RequireTexts(Read<LocalPush>(), row => [row.title, row.desc]);
    }

    private void RequireTexts<TRow, TKey>(Table<TRow, TKey> table, Func<TRow, string[]> keysOf)
        where TRow : class where TKey : notnull
    {
        foreach ((TRow row, SourceLine at) in Rows(table))
        {
            foreach (string key in keysOf(row))
                Require(Read<Localize>().Contains(key), at, $"there is no text '{key}'");
        }
    }
}
