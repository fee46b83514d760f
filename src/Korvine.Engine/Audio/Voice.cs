namespace Korvine.Engine;

/// <summary>A source of sound that plays one clip at a time through a mixer. An idle voice costs nothing.</summary>
public sealed class Voice(Mixer mixer)
{
    private Playback? playback;

    /// <summary>The clip last started.</summary>
    public SoundClip? Clip { get; private set; }

    public bool IsPlaying
    {
        get
        {
            lock (mixer.Gate)
                return playback is { IsPlaying: true };
        }
    }

    /// <summary>A muted voice runs on unheard, and comes back wherever its clip has got to.</summary>
    public bool Muted
    {
        get;
        set
        {
            lock (mixer.Gate)
            {
                if (field != value && playback is not null)
                    playback.Muted = value;
                field = value;
            }
        }
    }

    /// <summary>Starts a clip from its beginning, in place of whatever was playing.</summary>
    public void Play(SoundClip clip, bool loop = false)
    {
        Stop();
        Clip = clip;
        playback = mixer.Start(clip, loop, Muted);
    }

    public void Stop()
    {
        lock (mixer.Gate)
            playback?.Stopped = true;
    }
}
