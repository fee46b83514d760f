using System.Globalization;

namespace Korvine.Tools;

/// <summary>A measured figure and the most that it may be.</summary>
/// <param name="Steady">
/// A count that a busy machine does not change; the rest are noisy. Only a steady miss fails a run that is not strict.
/// </param>
internal sealed record Target(string Name, double Value, double Most, string Unit, bool Steady = false)
{
    public bool IsMet => Value <= Most;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(IsMet ? "met" : "MISSED"),-7}{Name}: {Value:0.###} {Unit} (at most {Most}){(Steady ? "" : ", noisy")}");
}
