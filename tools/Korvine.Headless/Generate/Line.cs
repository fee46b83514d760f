namespace Korvine.Tools;

/// <summary>A number that changes by the same step from each level to the next.</summary>
public readonly record struct Line(int First, int Step)
{
    public int At(int level) => First + (Step * (level - 1));
}
