namespace Korvine.Tools;

/// <summary>The pieces that all screens are made of.</summary>
public sealed class KitShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("KitPage", studio => studio.Show("kit/Page")),
    ];
}
