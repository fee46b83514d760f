namespace Korvine.Tools;

/// <summary>Turns the points of a growth curve into amounts that read well.</summary>
public static class Amount
{
    /// <summary>
    /// The nearest whole number of two significant digits: 1234.5 gives 1200. Rounding this coarsely also keeps the
    /// generated rows equal on machines whose floating point differs in the last digit.
    /// </summary>
    public static BigInteger Round(double value)
    {
        int zeros = value < 100 ? 0 : (int)Math.Log10(value) - 1;
        return new BigInteger(Math.Round(value / Math.Pow(10, zeros))) * BigInteger.Pow(10, zeros);
    }
}
