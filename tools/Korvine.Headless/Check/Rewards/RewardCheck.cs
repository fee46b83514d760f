/*
 * Judges each payout that Payout.All collects: its type must be one the payer grants, its count
 * positive, its target present and usable in the mode where it is paid. A reward that is a draw is
 * followed into its outcomes, which go through the same tests. The weights of RandomGroup are
 * checked separately, over the whole table, so groups that no payout reaches are covered too.
 */
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>Every reward exists, is of a type that its payer grants, and belongs to the mode in which it is paid.</summary>
public sealed class RewardCheck : RowCheck
{
    protected override void Check()
    {
        foreach (Payout payout in Payout.All(Content))
            Check(payout);
        foreach (var (row, at) in Rows(Read<RandomGroup>()))
            Require(row.ratio > 0, at, "ratio must be positive");
    }

    private void Check(Payout payout)
    {
        var (reward, at, grantable, inEvent) = payout;
        // An ungranted type ends the check here, because the tests below assume a granted one:
        // Exists treats any kind it does not list as a time warp.
        if (!grantable.Contains(reward.Kind))
        {
            Require(false, at, $"reward type {reward.type} is not granted here; use {string.Join(", ", grantable.Cast<int>())}");
            return;
        }

        Require(reward.count > 0, at, "a reward's count must be positive");
        Require(Exists(reward), at, $"{reward.Kind} {reward.idx} does not exist");
        Require(SuitsMode(reward, inEvent), at,
            $"{reward.Kind} {reward.idx} is of no use in {(inEvent ? "event" : "normal")} mode");
        // Outcomes inherit the mode of the draw. They may only be cards, so a draw inside a draw
        // is refused above and the recursion stops after one level.
        if (reward.Kind == RewardType.Gacha)
        {
            foreach (Payout outcome in Payout.OfCardGroup(Content, reward.idx, inEvent))
                Check(outcome);
        }
    }

    private bool Exists(RewardItem reward) => reward.Kind switch
    {
        RewardType.Currency => Read<Currency>().Contains(reward.idx),
        RewardType.Card => Read<Card>().Contains(reward.idx),
        RewardType.Item => Read<Item>().Contains(reward.idx),
        RewardType.Gacha => Read<RandomGroup>().RowsOf(reward.idx).Count > 0,
        _ => Read<TimeWarp>().Contains(reward.idx),
    };

    /// <summary>
    /// A card that is missing matches no arm but the last and counts as suitable, so it is reported
    /// once, by Exists. Items split at BOOST_TOKE_ITEM: events accept only ids below it, while
    /// normal mode accepts any except JACKPOT_TICKET.
    /// </summary>
    private bool SuitsMode(RewardItem reward, bool inEvent) => reward.Kind switch
    {
        RewardType.Currency =>
            inEvent || reward.idx is not (EVENT_MONEY_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX or EVENT_ROULETTE_COIN_IDX),
        RewardType.Card when Read<Card>().Find(reward.idx) is { } card =>
            inEvent ? card.ExistsInEvents() : card.ExistsInCampaign(),
        RewardType.Item => inEvent ? reward.idx < BOOST_TOKE_ITEM : reward.idx != JACKPOT_TICKET,
        _ => true,
    };
}
