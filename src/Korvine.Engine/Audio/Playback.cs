namespace Korvine.Engine;

/// <summary>What is to be heard of one playback during one stretch of frames.</summary>
internal readonly record struct Excerpt(SoundClip Clip, long Position, bool Loop, float FromGain, float ToGain);

/// <summary>One run through a clip. It outlives being stopped by a short fade, since a cut would click.</summary>
internal sealed class Playback(SoundClip clip, bool loop, bool muted)
{
    private const float FadeFrames = 0.08f * Mixer.SampleRate;
    private const float OnsetFrames = 0.03f * Mixer.SampleRate;

    private long position;
    private float gain = muted ? 0 : 1;

    public bool Muted { get; set; } = muted;

    public bool Stopped { get; set; }

    public bool IsPlaying => !Stopped && (loop || position < clip.Frames);

    public bool IsOver => Stopped ? gain == 0 : !IsPlaying;

    public bool HasJustStruck(SoundClip other) => other == clip && !loop && !Muted && !Stopped && position < OnsetFrames;

    public Excerpt Advance(long frames)
    {
        float change = frames / FadeFrames;
        var excerpt = new Excerpt(clip, position, loop, gain, Math.Clamp(gain + (Muted || Stopped ? -change : change), 0, 1));
        (position, gain) = (position + frames, excerpt.ToGain);
        return excerpt;
    }
}
