/*
 * Checks how Utility turns amounts and durations into text and a drag into a direction. Each
 * theory row carries its input and the exact result, so a new case is a new row and the method
 * bodies stay as they are. The three theories share no state and call static helpers only, with no
 * game running.
 */
using Qor;

namespace Korvine.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The amount is lead times ten to the power of zeros. Digits are cut, not rounded, so 9999
    /// gives 9.9a. The suffix moves on every three powers: 78 / 3 = 26 gives z, 27 gives aa, 702
    /// gives zz and 703 gives Aa.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(9999, 0, "9.9a")]
    [InlineData(12345, 0, "12.3a")]
    [InlineData(999999999, 0, "999.9b")]
    [InlineData(-999, 0, "-999")]
    [InlineData(-1234, 0, "-1.2a")]
    [InlineData(1, 78, "1.0z")]
    [InlineData(1, 81, "1.0aa")]
    [InlineData(1, 156, "1.0az")]
    [InlineData(1, 159, "1.0ba")]
    [InlineData(1, 2108, "100.0zz")]
    [InlineData(1, 2109, "1.0Aa")]
    [InlineData(1, 4137, "1.0AA")]
    [InlineData(1, 6164, "100.0ZZ")]
    [InlineData(1, 6165, "1.0e6165")]
    public void Amounts_are_cut_to_one_decimal_and_a_suffix(int lead, int zeros, string expected) =>
        Assert.Equal(expected, Utility.CalculateMoneyToString(lead * BigInteger.Pow(10, zeros)));

    /// <summary>
    /// The three texts keep one unit, two units and every unit down to seconds. 86399 is one second
    /// short of a day, and below zero each part carries its own sign.
    /// </summary>
    [Theory]
    [InlineData(59, "0m", "0m 59s", "0m 59s")]
    [InlineData(3600, "1h", "1h 0m", "1h 0m 0s")]
    [InlineData(86399, "23h", "23h 59m", "23h 59m 59s")]
    [InlineData(86400, "1d", "1d 0h", "1d 0h 0m 0s")]
    [InlineData(int.MaxValue, "24855d", "24855d 3h", "24855d 3h 14m 7s")]
    [InlineData(-65, "-1m", "-1m -5s", "-1m -5s")]
    public void Durations_start_at_their_largest_unit(int seconds, string tooShort, string brief, string full)
    {
        Assert.Equal(tooShort, Utility.GetTimeStringFormattingTooShort(seconds));
        Assert.Equal(brief, Utility.GetTimeStringFormattingShort(seconds));
        Assert.Equal(full, Utility.GetTimeStringFormattingLong(seconds));
    }

    /// <summary>
    /// A length of 9 stays under the threshold of 10, so the first row is CENTER although its angle
    /// points straight up.
    /// </summary>
    [Theory]
    [InlineData(90, 9, Utility.DIRECTION.CENTER)]
    [InlineData(21.4f, 50, Utility.DIRECTION.RIGHT)]
    [InlineData(21.6f, 50, Utility.DIRECTION.RIGHT_UP)]
    [InlineData(67, 50, Utility.DIRECTION.UP)]
    [InlineData(156, 50, Utility.DIRECTION.LEFT_UP)]
    [InlineData(201, 50, Utility.DIRECTION.LEFT)]
    [InlineData(202, 50, Utility.DIRECTION.LEFT_DOWN)]
    [InlineData(270, 50, Utility.DIRECTION.DOWN)]
    [InlineData(336, 50, Utility.DIRECTION.RIGHT_DOWN)]
    [InlineData(337, 50, Utility.DIRECTION.RIGHT)]
    public void A_drag_falls_into_one_of_eight_sectors(float degrees, float length, Utility.DIRECTION expected)
    {
        // A begin away from the origin shows that only the difference of the two points counts.
        var begin = new Vector2(3, -7);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Assert.Equal(expected, Utility.GetDirectionEightWay(begin, begin + new Vector2(cos, sin) * length, threshold: 10));
    }
}
