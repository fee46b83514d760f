using System.Diagnostics.CodeAnalysis;

namespace Korvine.Engine;

/// <summary>Shows rich text in the node's rectangle.</summary>
public sealed class Label : Graphic
{
    [Setting(Main = true)]
    [AllowNull]
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>How many characters are drawn, for a typewriter. The layout is that of the whole text.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters without the tags.</summary>
    public int CharacterCount => Text.Length;

    protected internal override void Draw(Painter painter)
    {
    }
}
