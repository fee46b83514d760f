/*
 * Feeds a fixed upgrade step through the buff manager and compares the resulting value, price and
 * cycle time with worked numbers. Tests set the stage, abilities, rebirths or event first and
 * equip cards afterwards, then read the result for the door or the roulette room.
 */
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class BuffTests : RuleFixture
{
    private const int DoorAbility = 1;

    private static BuffManager Buffs => Root.BuffManager;

    /// <summary>
    /// Truncation shows in the value: 1005 * 1.3 = 1306.5 gives 1306, and 1005 * 1.9 = 1909.5 gives
    /// 1909.
    /// </summary>
    [Theory]
    // The stage before gives both clear buffs, and earlier stages nothing.
    [InlineData(1, 0, 0, new int[0], 1005, 1000, 10)]
    [InlineData(7, 0, 0, new int[0], 14070, 71000, 10)]
    [InlineData(1, 3, 0, new int[0], 1909, 1000, 10)]
    // A card of another room gives its level's buff only; one of this room its special buff too.
    [InlineData(1, 0, 0, new[] { 41102 }, 1306, 1000, 10)]
    [InlineData(1, 0, 0, new[] { 42202 }, 1005, 700, 10)]
    [InlineData(1, 0, 0, new[] { 41101 }, 1306, 1000, 9)]
    // Two at home earn the first set bonus, three earn both. Every step truncates.
    [InlineData(1, 0, 0, new[] { 41101, 41201 }, 2121, 1000, 6.75)]
    [InlineData(1, 0, 0, new[] { 41101, 41201, 41301 }, 9544, 1000, 6.75)]
    // A rebirth counts for each card.
    [InlineData(1, 0, 1, new[] { 41102, 42202 }, 83584, 700, 10)]
    public void BuffsMultiplyInOrder(int stage, int ability, int rebirths, int[] cards, int value, int price, float seconds)
    {
        (User.StageIdx.Value, User.Rebirth) = (stage, rebirths);
        if (ability > 0)
            User.AbilityData.Add(new AbilityData { AbilityIdx = DoorAbility, AbilityLv = ability });
        // Runs once stage, rebirths and ability are in place, and before the cards are equipped.
        Buffs.Init();
        foreach (int card in cards)
            User.EquipManager(Door, card);

        StageUpgradeAlreadyData step = Buffs.GetBuffValue(Door, Step());
        Assert.Equal((value, price, seconds), ((int)step.ObjectValue, (int)step.UpgradePrice, step.ProductionSpeed));
        // Rows with cards all use stage 1 and no ability, so leaving the cards out gives back the
        // plain 1005, even after a rebirth.
        Assert.Equal(cards.Length > 0 ? 1005 : value, Buffs.GetBuffValueExceptCard(Door, Step()).ObjectValue);
    }

    [Fact]
    public void ACycleNeverGetsShorterThanTheRoomAllows()
    {
        // The cycle starts at 1.1, just above the limit, so the card's cut ends at exactly 1.
        User.EquipManager(Door, CardC);
        Assert.Equal(1, Buffs.GetBuffValue(Door, new() { ProductionSpeed = 1.1f }).ProductionSpeed);
    }

    [Fact]
    public void TheEventHasNoClearBuffsAndItsRouletteKnowsOnlyItsManagers()
    {
        // In the normal game this stage would turn 1005 into 14070, as the table above shows.
        User.StageIdx.Value = 7;
        EnterSeason();
        Buffs.Init();
        Assert.Equal(1005, Buffs.GetBuffValue(Door, Step()).ObjectValue);

        Hire(Config.EVENT_FALLBACK_CARD_IDX, level: 2);
        User.EquipRouletteManager(Config.EVENT_FALLBACK_CARD_IDX);
        Buffs.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        Assert.Equal(2010, Buffs.GetBuffValue(Door, Step()).ObjectValue);
        // The boost that doubles the door to 2010 is absent here: 1407 is 1005 * 1.4.
        Assert.Equal(1407, Buffs.GetRouletteBuffData(RouletteRoom, Step()).ObjectValue);
    }

    [Fact]
    public void AnUnlearntAbilityChangesNothing()
    {
        // Each type has its own neutral value: 0 for the time and 100 for the money.
        Assert.Equal(0, Buffs.GetAbilityBuffValue(AbilityType.OfflineTime).buffValue);
        Assert.Equal(100, Buffs.GetAbilityBuffValue(AbilityType.OfflineMoney).buffValue);
    }

    /// <summary>
    /// Builds a new object on each call, so no two calculations share one.
    /// </summary>
    private static StageUpgradeAlreadyData Step() => new() { ObjectValue = 1005, UpgradePrice = 1000, ProductionSpeed = 10 };
}
