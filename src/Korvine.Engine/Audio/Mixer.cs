namespace Korvine.Engine;

/// <summary>
/// Sums the <see cref="Voice"/>s of a scene into one stereo stream. The game starts and stops voices on its thread
/// while a device calls <see cref="Read"/> on another; synthesis happens there, outside the lock.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int BlockSamples = 256 * Channels;

    private readonly List<Playback> playbacks = [];
    private readonly List<Excerpt> audible = [];
    private readonly Limiter limiter = new();
    private Room? room;

    /// <summary>True while a device is reading, which then is what moves the voices on.</summary>
    public bool HasDevice { get; set; }

    internal Lock Gate { get; } = new();

    /// <summary>Lets time pass in silence, so that voices also end where nobody listens. A device makes it needless.</summary>
    public void Advance(double seconds)
    {
        if (!HasDevice)
            Step((long)Math.Round(seconds * SampleRate), null);
    }

    /// <summary>Fills a buffer with the next interleaved stereo frames, all within -1..1. For one reader at a time.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        for (int at = 0; at < stereo.Length; at += BlockSamples)
            MixBlock(stereo.Slice(at, Math.Min(BlockSamples, stereo.Length - at)));

        (room ??= new Room()).Process(stereo);
        limiter.Process(stereo);
    }

    internal Playback Start(SoundClip clip, bool loop, bool muted)
    {
        lock (Gate)
        {
            // Twenty coins landing together should sound like one coin, not like one twenty times as loud.
            foreach (Playback other in playbacks)
                muted |= !loop && other.HasJustStruck(clip);

            playbacks.Add(new Playback(clip, loop, muted));
            return playbacks[^1];
        }
    }

    private void MixBlock(Span<float> block)
    {
        int frames = block.Length / Channels;
        audible.Clear();
        Step(frames, audible);

        Span<float> samples = stackalloc float[block.Length];
        foreach (Excerpt excerpt in audible)
        {
            excerpt.Clip.Render(samples, excerpt.Position, excerpt.Loop);
            float slope = (excerpt.ToGain - excerpt.FromGain) / frames;
            for (int i = 0; i < block.Length; i++)
                block[i] += samples[i] * (excerpt.FromGain + slope * (i / Channels));
        }
    }

    private void Step(long frames, List<Excerpt>? heard)
    {
        lock (Gate)
        {
            foreach (Playback playback in playbacks)
            {
                Excerpt excerpt = playback.Advance(frames);
                if (excerpt.FromGain > 0 || excerpt.ToGain > 0)
                    heard?.Add(excerpt);
            }

            playbacks.RemoveAll(static playback => playback.IsOver);
        }
    }
}
