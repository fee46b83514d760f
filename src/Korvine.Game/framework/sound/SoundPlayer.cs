namespace Korvine.Game;

/// <summary>Plays effects and the looping music by key: the name of a score in <c>content/audio/</c>.</summary>
public sealed class SoundPlayer : SingletonDataAsset<SoundPlayer>, ILoader
{
    private readonly Mixer mixer = Scene.Current.Audio;
    private readonly Dictionary<string, SoundClip> soundDatas = [];
    private readonly List<Voice> cachedSources = [];

    public SoundPlayer() => BGMSource = new Voice(mixer);

    /// <summary>Whether new effects play. Those already sounding are left to finish.</summary>
    public bool soundOn { get; set; } = true;

    public bool bgmOn => !BGMSource.Muted;

    /// <summary>Whether the music is heard. It runs on either way.</summary>
    public bool BGMVolumeOn
    {
        get => bgmOn;
        set => BGMSource.Muted = !value;
    }

    /// <summary>The music's own voice. No effect borrows it, so none inherits its muting.</summary>
    internal Voice BGMSource { get; }

    internal IReadOnlyList<Voice> EffectSources => cachedSources;

    public void Load()
    {
        ContentFolder content = Scene.Current.Content;
        foreach (string key in SoundClip.Keys(content))
            soundDatas[key] = SoundClip.Load(content, key);
    }

    public SoundClip? GetSoundData(string key) => soundDatas.GetValueOrDefault(key);

    /// <summary>Plays an effect over whatever else is sounding. An unknown key is silent.</summary>
    public void PlaySound(string key)
    {
        if (soundOn && GetSoundData(key) is { } clip)
            GetAudioSource().Play(clip);
    }

    /// <summary>Replaces the music and starts it from the beginning. An unknown key leaves silence.</summary>
    public void PlayBGM(string key)
    {
        if (GetSoundData(key) is { } clip)
            BGMSource.Play(clip, loop: true);
        else
            BGMSource.Stop();
    }

    /// <summary>Returns to the workshop's music, which has a winter tune while the winter decoration is up.</summary>
    public void PlayMainBGM() => PlayBGM(Define.Value("ingame_bottom_object") == 1 ? "bgm_christmas" : "bgm");

    private Voice GetAudioSource()
    {
        Voice? idle = cachedSources.Find(source => !source.IsPlaying);
        if (idle is null)
            cachedSources.Add(idle = new Voice(mixer));
        return idle;
    }
}
