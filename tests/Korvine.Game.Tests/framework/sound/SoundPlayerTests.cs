/*
 * Drives SoundPlayer on a headless host and inspects its voices: the list of effect sources and
 * the single music source. Each test gets its own host and player from Start and disposes the host
 * at its end. Sounds end only as the host runs, so effects played without a Run between them
 * overlap.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SoundPlayerTests
{
    [Fact]
    public void Effects_overlap_on_voices_that_are_used_again_once_they_end()
    {
        using HeadlessHost host = Start(out SoundPlayer player);

        player.PlaySound("btn");
        player.PlaySound("slot");
        Assert.Equal([true, true], player.EffectSources.Select(voice => voice.IsPlaying));

        host.Run(1);
        player.PlaySound("collect");
        // The first voice is taken again and the second stays idle, so the list still has two
        // entries.
        Assert.Equal([true, false], player.EffectSources.Select(voice => voice.IsPlaying));
    }

    [Fact]
    public void Switching_effects_off_spares_the_music_and_what_is_already_sounding()
    {
        using HeadlessHost host = Start(out SoundPlayer player);
        player.PlaySound("get_item");

        player.soundOn = false;
        player.PlaySound("btn");
        player.PlayBGM("bgm");

        // Assert.Single shows that the refused effect did not even add a voice; the one still
        // playing is get_item.
        Assert.True(Assert.Single(player.EffectSources).IsPlaying);
        Assert.True(player.BGMSource is { IsPlaying: true, Muted: false });
    }

    [Fact]
    public void Music_that_is_switched_off_still_starts_and_follows_the_season()
    {
        using HeadlessHost host = Start(out SoundPlayer player);
        Tables tables = Tables.CreateNow();
        player.BGMVolumeOn = false;

        player.PlayMainBGM();
        Assert.Same(player.GetSoundData("bgm"), player.BGMSource.Clip);

        // The remote value reaches the Define table only through SyncRemote, so that call must
        // come before the music is asked for again.
        tables.RemoteValues = new Dictionary<string, string> { ["ingame_bottom_object"] = "1" };
        tables.GetTable<Define>().SyncRemote();
        player.PlayMainBGM();
        Assert.Same(player.GetSoundData("bgm_christmas"), player.BGMSource.Clip);
        // Switched off means muted, not stopped, which lets the music be heard at once when the
        // switch returns.
        Assert.True(player.BGMSource is { IsPlaying: true, Muted: true });

        player.BGMVolumeOn = true;
        Assert.True(player.BGMSource is { IsPlaying: true, Muted: false });
    }

    [Fact]
    public void An_unknown_key_is_silent_and_does_not_mute_later_effects()
    {
        using HeadlessHost host = Start(out SoundPlayer player);
        player.BGMVolumeOn = false;
        player.PlayBGM("bgm");

        // An unknown music key stops the track that was playing. Effect keys are case-sensitive,
        // so BTN is unknown too and takes no voice.
        player.PlayBGM("bgm_99");
        player.PlaySound("BTN");
        player.PlaySound("btn");

        Assert.False(player.BGMSource.IsPlaying);
        Assert.True(Assert.Single(player.EffectSources) is { IsPlaying: true, Muted: false });
    }

    /// <summary>
    /// The host is created before the player, and the caller owns it and must dispose it.
    /// </summary>
    private static HeadlessHost Start(out SoundPlayer player)
    {
        var host = new HeadlessHost(typeof(SoundPlayer).Assembly);
        player = SoundPlayer.CreateNow();
        return host;
    }
}
