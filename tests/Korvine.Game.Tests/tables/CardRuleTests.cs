/*
 * Checks the rules for drawing cards, showing their odds and pricing their upgrades, on small
 * tables written for each test. Rows must be written before Start, which loads them; the lookups
 * then go to the loaded tables. Random results are tested by repetition: Outcomes collects the
 * different results of 2000 draws, and the test names the complete set it expects.
 */
using Qor;

namespace Korvine.Game.Tests;

public sealed class CardRuleTests : TableFixture
{
    private const int Draws = 2000;

    [Fact]
    public void Draws_follow_the_weights_and_fall_back_when_empty()
    {
        // The last cell is the weight. In group 1, card 11 has 3 of 4 parts, about 1500 of 2000
        // draws, and card 10 with weight 0 must never come. Groups 2, 3 and 4 hold only index -1,
        // only weight 0 and no row at all, so each gives the fallback card.
        Rows<RandomGroup>("1,2,10,1,0", "1,2,11,1,3", "2,2,-1,1,5", "1,2,12,1,1", "3,2,10,1,0");
        var groups = Start().GetTable<RandomGroup>();

        int[] drawn = [.. Enumerable.Range(0, Draws).Select(_ => groups.GetGachaItem(1))];
        Assert.Equal([11, 12], drawn.Distinct().Order());
        Assert.InRange(drawn.Count(card => card == 11), Draws * 0.7, Draws * 0.8);
        Assert.All([2, 3, 4], group => Assert.Equal(Config.FALLBACK_CARD_IDX, groups.GetGachaItem(group)));
    }

    [Theory]
    [InlineData(false, new int[0], new[] { 11, 21 })]
    [InlineData(false, new[] { 21 }, new[] { 11, 22 })]
    [InlineData(true, new[] { 11 }, new[] { 21, 91 })]
    [InlineData(false, new[] { 11 }, new[] { 11, 20, 21, 22, 91 })]
    public void A_draw_prefers_the_plainest_cards_of_two_or_more_lacking_types(bool isEventMode, int[] owned, int[] possible)
    {
        // With nothing owned, types 1 and 2 are lacking and each offers its plainest card: 21 of
        // grade 1 goes before 20 of grade 3. Owning 21 moves the choice on to 22. Type 9 counts
        // only in the event. Once 11 is owned in the normal game a single type is lacking, so the
        // preference ends and the whole group can be drawn, owned cards too.
        Rows<Card>(CardRow(11), CardRow(20, type: 2, grade: 3), CardRow(21, type: 2), CardRow(22, type: 2), CardRow(91, type: 9));
        Rows<RandomGroup>("1,2,11,1,1", "1,2,20,1,1", "1,2,21,1,1", "1,2,22,1,1", "1,2,91,1,1");
        Rows<RoomInfo>("31,,1,1,1,1,1,,1,,", "32,,2,1,1,1,1,,2,,", "33,,2,1,1,1,1,,2,,");
        Rows<StageInfo>("4,0,-1,31,0,1,1", "4,1,1,32,0,1,1", "4,2,1,33,0,1,1");
        var groups = Start().GetTable<RandomGroup>();

        Assert.Equal(possible, Outcomes(() => groups.GetGachaItemByRoomInfo(1, 4, isEventMode, owned)));
    }

    [Theory]
    [InlineData(1, 52, 30, 18)]
    [InlineData(2, 0, 0, 100)]
    public void Grade_shares_round_down_and_add_up(int group, int normal, int rare, int rest)
    {
        Rows<Card>(CardRow(1), CardRow(2, grade: 2), CardRow(3, grade: 4));
        Rows<RandomGroup>("1,2,1,1,53", "1,2,2,1,30", "1,2,3,1,17");

        // The first two shares are cut to whole numbers and the third is what remains: 53 comes
        // out as 52, 30 stays, and 100 - 52 - 30 gives 18. A group without rows therefore puts all
        // 100 in the third.
        Start().GetTable<RandomGroup>().GetRateByGrade(group, out int first, out int second, out int third);
        Assert.Equal((normal, rare, rest), (first, second, third));
    }

    [Fact]
    public void The_bonus_type_chooses_what_a_level_costs()
    {
        Rows<Card>([.. Enumerable.Range(1, 6).Select(bonus => CardRow(bonus, grade: 2, bonus: bonus))]);
        Rows<CardUpgrade_Value>("2,3,100,10,1");
        Rows<CardUpgrade_Cost>("2,3,100,20,2");
        Rows<CardUpgrade_Speed>("2,3,100,30,3");
        Rows<CardUpgrade_Mini>("2,3,100,60,6");
        Rows<CardUpgrade_Produce>("5,10,60,1,10201,5,150,100,120,3,110");
        var cards = Start().GetTable<Card>();

        // Bonus types 1, 2, 3 and 6 each read their own table, type 4 has none and costs nothing,
        // and type 5 is calculated from its one row.
        Assert.Equal(
            [new(1, 10), new(2, 20), new(3, 30), new(0, 0), new(11, 144), new(6, 60)],
            Enumerable.Range(1, 6).Select(card => cards.GetUpgradeData(card, 3)));
        // The first number adds up 3 × 1.1 per level, each part rounded up: 3, then 4, 4, 4 and 5
        // make 3, 7, 11, 15, 20. The second grows by 1.2 without adding up, so 172.8 becomes 173.
        // Level 0 costs the same as level 1.
        Assert.Equal(
            [new(3, 100), new(3, 100), new(7, 120), new(11, 144), new(15, 173), new(20, 208)],
            Enumerable.Range(0, 6).Select(level => cards.GetUpgradeData(5, level)));
        // Grows by half per level and rounds up: 5, 7.5 to 8, 11.25 to 12.
        Assert.Equal([5, 8, 12], Enumerable.Range(1, 3).Select(level => CardExtension.UpgradeProduceTD(5).RewardAt(level).count));
    }

    [Theory]
    [InlineData(9, false, null, new[] { 1, 2, 5 })]
    [InlineData(10, false, new[] { 1 }, new[] { 3, 5 })]
    [InlineData(1, true, null, new[] { 1, 2, 3, 4 })]
    [InlineData(1, false, new[] { 1, 2, 5 }, new[] { Config.FALLBACK_CARD_IDX })]
    [InlineData(1, true, new[] { 1, 2, 3, 4 }, new[] { Config.EVENT_FALLBACK_CARD_IDX })]
    public void The_shop_offers_owned_cards_of_the_mode_and_band(int stage, bool isEventMode, int[]? ignored, int[] possible)
    {
        // Card 8 is left out of the owned range below, and 7 has no chance because its ratio is 0.
        // Band 1 is offered at stage 9 but not at 10, band 10 the other way round, and band 0 at
        // both; the event ignores bands.
        Rows<Card>(
            CardRow(1), CardRow(2, band: 1), CardRow(3, band: 10), CardRow(4, open: CardData.EventOnly),
            CardRow(5, open: CardData.NormalOnly), CardRow(6, open: CardData.NeverListed), CardRow(7, ratio: 0), CardRow(8));
        var cards = Start().GetTable<Card>();

        Assert.Equal(possible, Outcomes(() => cards.GetRandomCardIdx(ignored, stage, isEventMode, Enumerable.Range(1, 7))));
    }

    /// <summary>
    /// Sorted, so the expected arrays must be in rising order.
    /// </summary>
    private static IEnumerable<int> Outcomes(Func<int> draw) => Enumerable.Range(0, Draws).Select(_ => draw()).Distinct().Order();

    /// <summary>
    /// The cells follow the order of the row's constructor parameters, so a change there has to be
    /// repeated here.
    /// </summary>
    private static string CardRow(
        int idx, int type = 1, int grade = 1, int bonus = 1, int open = 0, int ratio = 1, int band = 0) =>
        $"{open},{idx},,{type},{grade},-1,0,0,1,1,,1,{bonus},{ratio},{band},0";
}
