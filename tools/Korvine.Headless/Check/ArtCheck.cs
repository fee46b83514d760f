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
}
