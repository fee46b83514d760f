/*
 * Pairs an address with a size of 100 by 100, whatever the address is.
 */
using SkiaSharp;

namespace Korvine.Engine;

/// <summary>A picture from <c>content/art</c>.</summary>
public sealed class Sprite(string address) : IPicture
{
    public string Address { get; } = address;

    public Vector2 Size { get; } = new(100);

    public void Paint(SKCanvas canvas)
    {
    }
}
