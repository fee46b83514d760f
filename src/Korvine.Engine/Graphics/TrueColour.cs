namespace Korvine.Engine;

/// <summary>
/// Draws a node and all below it in their own colours, whatever tone those above give them: a price's currency keeps its colour
/// on a button that is greyed out, so that it still reads as the same currency as its counter.
/// </summary>
public sealed class TrueColour : Component
{
    internal override void ApplyStyle(ref DrawStyle style) => style.Tone = Tone.Neutral;
}
