/*
 * Checks how LevelBand.Of finds the band of levels, and its zero-based rank, that a level falls
 * into.
 */
namespace Korvine.Game.Tests;

public sealed class LevelBandTests
{
    /// <summary>
    /// Level 10 opens rank 1, which ends at 24, one below 25. The last grade level opens no band:
    /// 50 still belongs to rank 2, from 25 to 50.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1, 9)]
    [InlineData(10, 1, 10, 24)]
    [InlineData(49, 2, 25, 49)]
    [InlineData(50, 2, 25, 50)]
    public void ABandEndsBelowTheNextGradeLevel(int level, int rank, int start, int end) =>
        Assert.Equal(new LevelBand(rank, start, end), LevelBand.Of(level, [1, 10, 25, 50]));

    [Fact]
    public void WithoutGradeLevelsThereIsOneBand() => Assert.Equal(new LevelBand(0, 1, 1), LevelBand.Of(7, [1]));
}
