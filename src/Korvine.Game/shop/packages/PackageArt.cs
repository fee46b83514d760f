using System.Globalization;

namespace Korvine.Game;

/// <summary>A frame or a decoration for those packages whose description key contains a number.</summary>
public sealed class PackageArt : Component
{
    private const int Fallback = -1;

    [Setting(Main = true)] private int key_value = Fallback;

    /// <summary>Shows the first of the alternatives that suits a package, or else the one without a number.</summary>
    public static void Choose(IReadOnlyList<PackageArt> alternatives, ShopPackageData row)
    {
        PackageArt? chosen = alternatives.FirstOrDefault(art => art.Suits(row))
            ?? alternatives.FirstOrDefault(art => art.key_value == Fallback);
        foreach (PackageArt art in alternatives)
            art.Active = art == chosen;
    }

    public bool Suits(ShopPackageData row) =>
        row.desc.Contains(key_value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
