using System.Diagnostics.CodeAnalysis;

namespace Korvine.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVerticalAlign
{
    Bottom,
    Middle,
    Top,
}

/// <summary>The axes along which a label sizes its node to its text.</summary>
public enum TextFit
{
    None,
    Width,
    Height,
    Both,
}

/// <summary>Shows rich text in the node's rectangle. Nothing is laid out until it is drawn or measured.</summary>
public sealed partial class Label : Graphic, ILayout
{
    private static readonly Color ink = new(0x4a / 255f, 0x32 / 255f, 0x28 / 255f);

    public Label() => Color = ink;

    [Setting(Main = true)]
    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? "", Stage.Read); } = "";

    /// <summary>When false, tags are shown as they stand. For what a player has typed.</summary>
    [Setting]
    public bool Rich { get; set => Change(ref field, value, Stage.Read); } = true;

    [Setting]
    public float Size { get; set => Change(ref field, value, Stage.Read); } = 34;

    [Setting]
    public TextAlign Align { get; set => Change(ref field, value, Stage.Place); } = TextAlign.Center;

    [Setting]
    public TextVerticalAlign VerticalAlign { get; set => Change(ref field, value, Stage.Place); } = TextVerticalAlign.Middle;

    [Setting]
    public bool Wrap { get; set => Change(ref field, value, Stage.Measure); }

    /// <summary>Whether the text shrinks, down to <see cref="MinSize"/>, to fit the axes on which the node has a size.</summary>
    [Setting]
    public bool Shrink { get; set => Change(ref field, value, Stage.Measure); } = true;

    [Setting]
    public float MinSize { get; set => Change(ref field, value, Stage.Measure); } = 18;

    /// <summary>A factor on the distance between lines.</summary>
    [Setting]
    public float LineSpacing { get; set => Change(ref field, value, Stage.Measure); } = 1;

    [Setting]
    public TextFit Fit { get; set => Change(ref field, value, Stage.Measure); }

    /// <summary>How far the outline reaches beyond the letters. It shrinks with them and takes no room.</summary>
    [Setting]
    public float Outline { get; set => Change(ref field, value, Stage.Place); }

    [Setting]
    public Color OutlineColor { get; set; } = ink;

    /// <summary>How many characters are drawn, for a typewriter. The layout is that of the whole text.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The number of characters without the tags.</summary>
    public int CharacterCount => Prepared(Stage.Read).Text.Source.Characters.Length;

    /// <summary>The room that the text takes unshrunk; if it wraps, at the node's width.</summary>
    public Vector2 PreferredSize => Prepared(Stage.Measure).PreferredSize;

    /// <summary><see cref="Size"/> after shrinking.</summary>
    public float ShownSize => Size * Prepared(Stage.Measure).Scale;

    /// <summary>Whether the text, as it is shown, leaves its node or has a word cut in two.</summary>
    public bool Overflows => Prepared(Stage.Measure).Overflows;

    /// <summary>Where a character of the first line begins, in the node's own space.</summary>
    internal float CaretX(int character) => Prepared(Stage.Measure).CaretX(character, Node.Rect, Alignment);

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        foreach (ref readonly PlacedGlyph glyph in Glyphs)
        {
            if (glyph.Character >= VisibleCharacters)
                continue;

            Color own = glyph.IsOutline ? OutlineColor : glyph.Color ?? Color.WithAlpha(1);
            painter.Draw(glyph.Picture, glyph.Area, own.WithAlpha(own.A * Alpha));
        }
    }
}
