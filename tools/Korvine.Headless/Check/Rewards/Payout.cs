/*
 * Gathers the rewards that tables can pay out and tags each with its source row, the reward types
 * its payer can grant and whether it is paid in event mode. All joins three groups of sources:
 * progress, the shop and random draws. Draws expand a random group into one payout per outcome
 * through OfGroup, which OfCardGroup also uses for groups revealed as cards. Nothing is judged
 * here; RewardCheck walks the result and calls OfCardGroup again for rewards that are themselves
 * draws.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>A reward in a table, with the types that the code paying it can grant and the mode that it is paid in.</summary>
internal sealed record Payout(RewardItem Reward, SourceLine At, RewardType[] Grantable, bool InEvent)
{
    /// <summary>
    /// These lists say what each kind of payer can grant. This one must stay above byRewardPopup,
    /// which spreads it: static fields are initialised in textual order, so it would still be null
    /// if it came later.
    /// </summary>
    private static readonly RewardType[] direct = [RewardType.Currency, RewardType.Card, RewardType.Item];
    private static readonly RewardType[] byRewardPopup = [.. direct, RewardType.Gacha, RewardType.TimeWarp];
    private static readonly RewardType[] byPremiumPass = [RewardType.Card, RewardType.Item];
    private static readonly RewardType[] byCardReveal = [RewardType.Card];

    /// <summary>
    /// Distinct drops repeats, such as two chests of the same mode that open the same random group.
    /// A record compares its array member by reference, so payouts can be equal only because they
    /// share the static lists above; a fresh array per payout would defeat this.
    /// </summary>
    public static IEnumerable<Payout> All(ContentFolder content) =>
        OfProgress(content).Concat(OfShop(content)).Concat(OfDraws(content)).Distinct();

    /// <summary>The outcomes of a random group that is opened as cards.</summary>
    public static IEnumerable<Payout> OfCardGroup(ContentFolder content, int group, bool inEvent) =>
        OfGroup(content, group, byCardReveal, inEvent);

    private static IEnumerable<Payout> OfProgress(ContentFolder content)
    {
        var events = Table.Read<EventInfo>(content);
        var quests = Table.Read<StageQuest>(content);
        var clears = Table.Read<StageClear>(content);
        var worlds = Table.Read<WorldInfo>(content);
        var track = Table.Read<EventQuest>(content);
        HashSet<int> eventStages = [.. events.Stages()];
        // Quests of event stages are kept and marked as event payouts, while StageClear rows of
        // event stages are left out altogether. Each track row yields two payouts, its normal
        // reward and its pass reward, both judged by the rules of normal mode.
        return
        [
            .. quests.DataList
                .Select(row => new Payout(row.Reward, quests.WhereIs(row), byRewardPopup, eventStages.Contains(row.stage))),
            .. clears.DataList.Where(row => !eventStages.Contains(row.stage))
                .Select(row => new Payout(row.Reward, clears.WhereIs(row), byRewardPopup, InEvent: false)),
            .. worlds.DataList.Select(row => new Payout(row.Reward, worlds.WhereIs(row), byRewardPopup, InEvent: false)),
            .. from row in track.DataList
               from reward in new[] { row.Reward, row.PassReward }
               select new Payout(reward, track.WhereIs(row), direct, InEvent: false),
        ];
    }

    private static IEnumerable<Payout> OfShop(ContentFolder content)
    {
        var bundles = Table.Read<PackageGroup>(content);
        var tower = Table.Read<PaymentReward>(content);
        var pass = Table.Read<EventPass>(content);
        // A bundle id without a row gives null from Find, and OfType drops it; PackageCheck
        // reports such ids. This also passes over the -1 that marks the buy-all package. Tower
        // rows with reward_type -1 yield no payout.
        return
        [
            .. from package in Table.Read<ShopPackage>(content).DataList
               from bundle in package.reward_group.Select(bundles.Find).OfType<PackageGroupData>()
               from reward in bundle.Rewards
               select new Payout(reward, bundles.WhereIs(bundle), direct, PackageCheck.IsSoldInEvent(package)),
            .. tower.DataList.Where(row => row.reward_type != -1)
                .Select(row => new Payout(row.Reward, tower.WhereIs(row), direct, InEvent: false)),
            .. from row in pass.DataList
               from reward in row.Rewards
               select new Payout(reward, pass.WhereIs(row), byPremiumPass, InEvent: true),
        ];
    }

    private static IEnumerable<Payout> OfDraws(ContentFolder content)
    {
        HashSet<int> eventStages = [.. Table.Read<EventInfo>(content).Stages()];
        // The mode comes from a different place for each source: the chest's start stage, the
        // exchange's stage_type, or a fixed value for the two roulette tables. Only exchanges of
        // type ForCard are read, since just their reward_idx is taken as a random group here.
        return
        [
            .. Table.Read<ShopChest>(content).DataList
                .SelectMany(chest => OfCardGroup(content, chest.random_group, eventStages.Contains(chest.start_stage))),
            .. Table.Read<CardExchange>(content).DataList.Where(trade => trade.type == ExchangeData.ForCard)
                .SelectMany(trade => OfCardGroup(content, trade.reward_idx, trade.stage_type == 1)),
            .. Table.Read<Roulette>(content).DataList
                .SelectMany(row => OfGroup(content, row.random_group, byRewardPopup, inEvent: false)),
            .. Table.Read<RouletteUpgrade>(content).DataList
                .SelectMany(row => OfGroup(content, row.random_group, direct, inEvent: true)),
        ];
    }

    /// <summary>
    /// Turns each row of the group into a payout placed at that row, so a fault points to the
    /// outcome and not to the chest or roulette that uses it. CreateSaturating clamps a count
    /// outside the range of int to the nearest limit, so a huge positive count stays positive
    /// instead of wrapping below zero.
    /// </summary>
    private static IEnumerable<Payout> OfGroup(ContentFolder content, int group, RewardType[] grantable, bool inEvent)
    {
        var groups = Table.Read<RandomGroup>(content);
        return groups.RowsOf(group).Select(row => new Payout(
            new RewardItem(row.reward_type, row.reward_idx, int.CreateSaturating(row.reward_value)),
            groups.WhereIs(row), grantable, inEvent));
    }
}
