/*
 * Checks the shop's currency packs, the booster tokens and the key items. Packs that are looked up
 * by a fixed id are tested first, then every pack is tested for what it gives and how it is paid
 * for. Last come the tokens, whose ids and increments must follow an order, and the item rows that
 * tokens and keys need.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>The currencies, items and packs that the code names exist, and each pack sells something that it can grant.</summary>
public sealed class CurrencyPackCheck : RowCheck
{
    private const int PiggyBank = 80399;
    private const int SecondsOfEarnings = 1;
    private const int StoreProduct = -1;

    private static readonly int[] offlineRates = [80101, 89101];

    protected override void Check()
    {
        var packs = Read<ShopCurrency>();
        // A currency_value of 0 would make the division that prices offline money fail, so it must
        // be positive.
        foreach (int idx in offlineRates)
            RequireRow(packs, idx, pack => pack.currency_value > 0,
                "the gem price of offline money is divided by currency_value");
        RequireRow(packs, PiggyBank, pack => pack is { reward_idx: CASH_ITEM_IDX, currency_value: 0, first_currency_value: 0 },
            "the piggy bank must pay gems and have no amounts of its own");

        foreach (var (pack, at) in Rows(packs))
        {
            bool currency = Read<Currency>().Contains(pack.reward_idx);
            Require(currency || Read<BoosterToken>().Contains(pack.reward_idx), at,
                "reward_idx is neither a currency nor a token");
            // A store product may give neither a token nor an amount counted in seconds of
            // earnings. Any other pack must cost gems or hotdogs, at a price above 0.
            if (pack.price_idx == StoreProduct)
                Require(currency && pack.value_type != SecondsOfEarnings, at,
                    "a store product must give a plain amount of a currency");
            else
                Require(pack is { price_idx: CASH_ITEM_IDX or HOTDOG_ITEM_IDX, price_value: > 0 }, at,
                    "the price must be gems or hotdogs");
        }

        var tokens = Read<BoosterToken>();
        // Both rules read the rows in file order, so sorted ids are part of the requirement.
        // Increments must rise strictly: 2, 3, 5 passes and 2, 2, 5 fails.
        RequireRun(tokens.DataList.Select(token => token.idx), BOOST_TOKE_ITEM, tokens.Source, "the tokens");
        Require(Rises(tokens.DataList.Select(token => token.booster_increment)), tokens.Source, "booster_increment must rise");
        foreach (int idx in tokens.GetKeys.Concat([NORMAL_KEY_ITEM_IDX, GOLD_KEY_ITEM_IDX, TYPE_KEY_ITEM_IDX, JACKPOT_TICKET]))
            RequireRow(Read<Item>(), idx);
    }
}
