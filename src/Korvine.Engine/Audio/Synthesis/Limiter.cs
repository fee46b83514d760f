/*
 * Tracks the louder channel's peak, which jumps up at once and sinks slowly, and steers one gain
 * shared by both channels by it, carrying both values from call to call.
 */
namespace Korvine.Engine;

/// <summary>Turns a loud stream down smoothly, and rounds off what comes too suddenly for that, so nothing clips.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.97f;
    private const float Attack = 1 / (0.001f * Mixer.SampleRate);
    private const float Recovery = 1 / (0.25f * Mixer.SampleRate);

    private float peak = Knee;
    private float gain = 1;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            float loudest = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            peak = Math.Max(Math.Max(loudest, Knee), peak * (1 - Recovery));
            // The floor on peak keeps this target at or below 1; a peak of 1.4 aims for 0.5.
            gain += (Knee / peak - gain) * Attack;
            stereo[i] = Round(stereo[i] * gain);
            stereo[i + 1] = Round(stereo[i + 1] * gain);
        }
    }

    /// <summary>
    /// Up to Knee nothing changes; 0.97 becomes 0.7 + 0.27 * tanh(1), about 0.906.
    /// </summary>
    private static float Round(float sample)
    {
        const float Margin = Ceiling - Knee;
        float excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Margin * MathF.Tanh(excess / Margin), sample);
    }
}
