using Korvine.Engine;
using SkiaSharp;

namespace Korvine.Tools;

/// <summary>Every drawing and alias expands and parses, and no alias is hidden by a file of its name.</summary>
public sealed class ArtCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        var sprites = SpriteLibrary.Of(content);
        var seen = new HashSet<string>();
        using var canvas = new SKNoDrawCanvas(1, 1);
        foreach (var (address, where) in sprites.Addresses)
        {
            if (!seen.Add(address))
                faults.Add(where, $"there already is a sprite '{address}'");
            faults.Try(() => sprites.Read(new Yaml(where, address)).Paint(canvas));
        }
    }

    /// <summary>Whether there is a drawing or alias at an address; a variant after '@' is not looked at.</summary>
    public static Func<string, bool> Exists(ContentFolder content) => content.Cached("sprite addresses", () =>
    {
        HashSet<string> addresses = [.. SpriteLibrary.Of(content).Addresses.Select(entry => entry.Address)];
        return (Func<string, bool>)(address => addresses.Contains(address.Split('@')[0]));
    });
}
