using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>Every score reads, has a fitting length and level and does not clip; every tune loops cleanly.</summary>
public sealed class SoundCheck : IContentCheck
{
    private const string TunePrefix = "bgm";
    private const int ShortestTuneSeconds = 30;
    private const int LongestEffectSeconds = 4;
    private const int QuarterSecond = Mixer.SampleRate / 4;

    // In decibels below full scale. A clip on its own must not wake the mixer's limiter.
    private const int HighestPeak = -4;
    private const int QuietestClip = -42;
    private const int LoudestClip = -16;
    private const int Silence = -60;

    public void Run(ContentFolder content, Faults faults)
    {
        List<(string Key, SoundClip Clip)> clips = [];
        foreach (string key in SoundClip.Keys(content))
            faults.Try(() => clips.Add((key, SoundClip.Load(content, key))));

        var found = clips.AsParallel().SelectMany(entry => FaultsOf(entry.Key, entry.Clip).Select(fault => (entry.Key, fault)));
        foreach (var (key, fault) in found)
            faults.Add(new SourceLine(SoundClip.PathOf(key)), fault);
    }

    private static IEnumerable<string> FaultsOf(string key, SoundClip clip)
    {
        bool isTune = key.StartsWith(TunePrefix, StringComparison.Ordinal);
        if (isTune && clip.LoopFrames < ShortestTuneSeconds * Mixer.SampleRate)
            yield return $"a tune must last at least {ShortestTuneSeconds} seconds";
        if (!isTune && clip.Frames > LongestEffectSeconds * Mixer.SampleRate)
            yield return $"an effect must end within {LongestEffectSeconds} seconds";

        // A tune is measured on its second lap, which has the tails of the first on top.
        var (peak, level) = isTune ? Measure(clip, clip.LoopFrames, clip.LoopFrames, true) : Measure(clip, 0, clip.Frames, false);
        if (peak > HighestPeak)
            yield return $"it peaks at {peak} dB; above {HighestPeak} dB it is too near clipping";
        if (level is < QuietestClip or > LoudestClip)
            yield return $"its loudest stretch is at {level} dB, outside {QuietestClip} to {LoudestClip} dB";
        if (isTune && Measure(clip, clip.LoopFrames - 2 * QuarterSecond, 2 * QuarterSecond, true).Level < Silence)
            yield return "it falls silent before it loops";
    }

    // The highest sample, and the mean power of the loudest quarter of a second.
    private static (int Peak, int Level) Measure(SoundClip clip, long start, long frames, bool loop)
    {
        var window = new float[QuarterSecond * Mixer.Channels];
        float peak = 0, power = 0;
        for (long at = start; at < start + frames; at += QuarterSecond)
        {
            clip.Render(window, at, loop);
            float sum = 0;
            foreach (float sample in window)
            {
                peak = Math.Max(peak, sample * sample);
                sum += sample * sample;
            }

            power = Math.Max(power, sum / window.Length);
        }

        return (Decibels(peak), Decibels(power));
    }

    private static int Decibels(float power) => (int)MathF.Round(10 * MathF.Log10(Math.Max(power, 1e-12f)));
}
