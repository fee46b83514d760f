using SkiaSharp;

namespace Korvine.Engine;

/// <summary>Dims the node's rectangle, except for a rounded hole that draws the eye to something.</summary>
public sealed class CutOut : Graphic
{
    private static readonly HolePicture picture = new();

    public CutOut() => Color = Color.Black.WithAlpha(0.6f);

    /// <summary>The node that the hole follows.</summary>
    [Setting(Main = true)]
    public Node? Target { get; set; }

    /// <summary>The hole in world coordinates, for when there is no target. An empty one leaves no hole.</summary>
    public Rect Hole { get; set; }

    /// <summary>How much wider the hole is on each side.</summary>
    [Setting]
    public float Padding { get; set; }

    [Setting]
    public float Radius { get; set; } = 32;

    protected internal override void Draw(Painter painter)
    {
        Rect area = Node.Rect, world = Target.IsAlive() ? Target.WorldRect : Hole;
        if (world.IsEmpty || !Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 toLocal))
        {
            painter.Fill(area, Color);
            return;
        }

        Rect hole = painter.Snap(world.Bounds(toLocal).Shrink(new Edges(-Padding)));
        painter.Fill(area.Intersect(area with { Min = area.Min with { Y = hole.Max.Y } }), Color);
        painter.Fill(area.Intersect(area with { Max = area.Max with { Y = hole.Min.Y } }), Color);
        painter.Fill(area.Intersect(new Rect(area.Min.X, hole.Min.Y, hole.Min.X, hole.Max.Y)), Color);
        painter.Fill(area.Intersect(new Rect(hole.Max.X, hole.Min.Y, area.Max.X, hole.Max.Y)), Color);
        painter.Cut(area.Min, Vector2.UnitX);
        painter.Cut(area.Min, Vector2.UnitY);
        painter.Cut(area.Max, -Vector2.UnitX);
        painter.Cut(area.Max, -Vector2.UnitY);
        painter.DrawSliced(picture, hole, Color, Radius / picture.Border.Left);
    }

    /// <summary>The four corners that are left of a square when a rounded one is taken from it.</summary>
    private sealed class HolePicture : ISurface
    {
        public Vector2 Size => new(72);

        public Edges Border => new(32);

        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
            canvas.Clear(SKColors.White);
            canvas.DrawRoundRect(0, 0, Size.X, Size.Y, Border.Left, Border.Top, paint);
        }
    }
}
