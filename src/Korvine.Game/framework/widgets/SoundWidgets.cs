namespace Korvine.Game;

/// <summary>Plays a sound when the node's button is clicked, its toggle turns on, or its drop-down changes.</summary>
public sealed class PlaySoundButtonClick : Component
{
    [Setting(Main = true)]
    public string keySound { get; private set; } = "";

    protected override void OnCreate()
    {
        if (Node.Get<Button>() is { } button)
            button.Clicked += Play;
        else if (Node.Get<Toggle>() is { } toggle)
            toggle.Changed += on => PlayIf(on);
        else if (Node.Get<Dropdown>() is { } dropdown)
            dropdown.Changed += _ => Play();
    }

    private void Play() => PlayIf(true);

    private void PlayIf(bool wanted)
    {
        if (wanted && SoundPlayer.IsCreate)
            SoundPlayer.Instance.PlaySound(keySound);
    }
}

/// <summary>Plays a sound each time the node appears.</summary>
public sealed class PlaySoundEnable : Component
{
    [Setting(Main = true)]
    public string keySound { get; private set; } = "";

    protected override void OnEnable()
    {
        if (SoundPlayer.IsCreate)
            SoundPlayer.Instance.PlaySound(keySound);
    }
}
