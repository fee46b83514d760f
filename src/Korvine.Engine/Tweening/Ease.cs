/*
 * Maps a linear progress to an eased one. Only the In curves have formulas; Apply mirrors them for
 * Out and joins two half-size copies for InOut. It finds the family by arithmetic on the enum
 * values, so from InSine on the members must stay in threes, as In, Out and InOut.
 */
namespace Korvine.Engine;

public enum Ease
{
    Linear,

    /// <summary>Keeps the start value and jumps at the end.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>Bends a progress from 0 to 1. Both ends are exact.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        if (ease == Ease.Step)
            return 0;

        // Each curve comes as In, Out and InOut, in that order.
        int form = (ease - Ease.InSine) % 3;
        // InOutQuad is 5 past InSine, so its form is 2, and 2 steps back lies InQuad.
        Ease curve = ease - form;
        return form switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - In(curve, 2 - 2 * t) / 2,
        };
    }

    /// <summary>
    /// Results may leave the range from 0 to 1: InBack at 0.5 gives -0.0875. The last arm serves
    /// InBounce.
    /// </summary>
    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => t * t * MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
    };
}
