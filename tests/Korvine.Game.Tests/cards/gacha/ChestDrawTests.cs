/*
 * Feeds small card and random group tables to a chest that guarantees grade 3, and checks the
 * merged lines of ten draws.
 */
using Qor;

namespace Korvine.Game.Tests;

public sealed class ChestDrawTests : TableFixture
{
    private readonly ShopChestData chest = new(1, "", "", 0, random_group: 1, guarantee_grade: 3, 0, 0, 0, "", 1, "");

    [Fact]
    public void A_lone_first_copy_gives_its_place_to_the_guaranteed_card()
    {
        Rows<Card>("0,3,,1,3,-1,0,0,1,1,,1,1,1,0,0");
        // Card 3 has a weight of 0 and can come from the guarantee alone. It takes over the first
        // line, whose one copy is given up, so ten lines remain.
        Rows<RandomGroup>(["1,2,3,2,0", .. Enumerable.Range(10, 5000).Select(card => $"1,2,{card},1,1")]);
        Start();

        List<Reward> lines = chest.DrawTen();
        Assert.Equal((10, new Reward(Config.RewardType.Card, 3, 2)), (lines.Count, lines[0]));
    }

    /// <summary>
    /// Nine copies of card 1 and the guaranteed line of two make the first case. Nothing is
    /// replaced when grade 3 was drawn anyway, is missing from the group or would give 0 copies,
    /// and lines of 0 copies are left out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1,2,1,1,1", "1,2,3,2,0" }, "1x9 3x2")]
    [InlineData(new[] { "1,2,3,1,1", "1,2,1,1,0" }, "3x10")]
    [InlineData(new[] { "1,2,1,2,1" }, "1x20")]
    [InlineData(new[] { "1,2,1,1,1", "1,2,3,0,0" }, "1x10")]
    [InlineData(new[] { "1,2,1,0,1" }, "")]
    public void Ten_draws_hold_the_guaranteed_grade_if_the_group_does(string[] group, string expected)
    {
        Rows<Card>("0,1,,1,1,-1,0,0,1,1,,1,1,1,0,0", "0,3,,1,3,-1,0,0,1,1,,1,1,1,0,0");
        Rows<RandomGroup>(group);
        Start();

        Assert.Equal(expected, string.Join(' ', chest.DrawTen().Select(line => $"{line.Idx}x{line.Count}")));
    }
}
