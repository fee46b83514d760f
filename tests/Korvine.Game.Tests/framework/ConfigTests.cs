/*
 * Tests how Config finds colours and icons, and what it gives when a key, row or index has no
 * match. Content is written first and Config created afterwards, so that it reads what the test
 * wrote.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ConfigTests : TableFixture
{
    public ConfigTests()
    {
        // A colour may be given by a name from this palette or by its hex code.
        Write("colors.yaml", "ink: '#000000'");
        Write("config/colors.yaml", "Named: ink\nHex: '#ff0000'");
    }

    [Fact]
    public void A_colour_falls_back_on_a_second_key_and_then_on_white()
    {
        Config config = Config.CreateNow();

        Assert.Equal(new Color(1, 0, 0), config.GetColor("Hex", "Named"));
        // Keys are case-sensitive: hex is not found, so Named applies and leads through ink to
        // black.
        Assert.Equal(Color.Black, config.GetColor("hex", "Named"));
        Assert.Equal(Color.White, config.GetColor("hex", "named"));
    }

    /// <summary>
    /// 60001 is both an item and a booster token, and the token's Key wins over the item's Gem.
    /// 50001 gets its Key from shop, although dynamic has one too.
    /// </summary>
    [Theory]
    [InlineData(1, 10301, "dynamic/Gem")]
    [InlineData(1, 10302, null)]
    [InlineData(4, 50001, "shop/Key")]
    [InlineData(4, 60000, "dynamic/Gem")]
    [InlineData(4, 60001, "dynamic/Key")]
    [InlineData(5, 1, "dynamic/Dynamic_Icon_CardSet")]
    [InlineData(6, 10301, null)]
    public void A_reward_icon_comes_from_the_table_of_its_kind(int type, int idx, string? address)
    {
        Rows<Currency>("10301,,Gem");
        Rows<Item>("50001,,Key", "60000,,Gem", "60001,,Gem");
        Rows<BoosterToken>("60001,,Key,0,2");
        foreach (string sprite in new[] { "dynamic/Gem", "dynamic/Key", "shop/Key", "dynamic/Dynamic_Icon_CardSet" })
            Write($"art/{sprite}.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        Start();

        Assert.Equal(address, Config.CreateNow().GetRewardIcon(type, idx)?.Address);
    }

    [Fact]
    public void A_buff_outside_the_icon_list_of_the_mode_has_no_icon()
    {
        Write("art/dynamic/Dynamic_Icon_MinigameUp.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"/>""");
        Start();
        Config config = Config.CreateNow();

        // Index 6 has an icon in the normal list but lies outside the event list, and -1 gives
        // null instead of an exception.
        Assert.NotNull(config.GetBuffIcon(6, isEventMode: false));
        Assert.Null(config.GetBuffIcon(6, isEventMode: true));
        Assert.Null(config.GetBuffIcon(-1, isEventMode: false));
    }
}
