namespace Korvine.Engine;

/// <summary>A change of hue (in degrees), saturation and brightness (as factors).</summary>
public readonly record struct Tone(float HueShift, float Saturation, float Brightness)
{
    public static Tone Neutral => new(0, 1, 1);

    public Tone Then(Tone next) => new(HueShift + next.HueShift, Saturation * next.Saturation, Brightness * next.Brightness);
}

/// <summary>Shifts the hue, saturation and brightness of a node and all below it.</summary>
public sealed class ColorEffect : Component
{
    /// <summary>Degrees round the colour wheel.</summary>
    [Setting]
    public float HueShift { get; set; }

    /// <summary>0 is grey.</summary>
    [Setting]
    public float Saturation { get; set; } = 1;

    [Setting]
    public float Brightness { get; set; } = 1;

    internal override void ApplyStyle(ref DrawStyle style) => style.Tone = style.Tone.Then(new Tone(HueShift, Saturation, Brightness));
}
