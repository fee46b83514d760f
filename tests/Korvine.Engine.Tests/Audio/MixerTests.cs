/*
 * Checks how the mixer treats its voices over time, when muted, when stopped and in a crowd.
 * Voices are started on a shared mixer, whose output is then pulled with Listen, which also moves
 * time on; Advance moves time without any output.
 */
namespace Korvine.Engine.Tests;

public class MixerTests
{
    private readonly Mixer mixer = new();
    private readonly SoundClip drone = Scores.Effect("ghost: C3");

    [Fact]
    public void Time_ends_effects_but_not_loops_and_comes_from_the_device_when_there_is_one()
    {
        Voice once = Play(drone), looped = Play(drone, loop: true);

        mixer.HasDevice = true;
        mixer.Advance(5);
        mixer.HasDevice = false;
        mixer.Advance(1);
        // The 5 seconds with a device did not count. Had they done so, the effect would have had 6
        // seconds, which is enough to end it below.
        Assert.True(once.IsPlaying);

        mixer.Advance(5);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
    }

    [Fact]
    public void A_muted_voice_runs_on_unheard()
    {
        var voice = new Voice(mixer) { Muted = true };
        // Four steps share one second, so the ghost note starts at 0.5 s, while the voice is still
        // muted, and is what sounds after 0.6 s.
        voice.Play(Scores.Effect("bell: C5 . . ., ghost: . . C3 _"));

        Assert.Equal(0, mixer.Listen(0.6).Peak(), 0.0001f);
        voice.Muted = false;
        Assert.True(mixer.Listen(0.2).Peak() > 0.05f);
        mixer.Listen(1);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Stopping_fades_out_without_a_click()
    {
        Voice voice = Play(drone, loop: true);
        float[] before = mixer.Listen(0.502);

        voice.Stop();

        Assert.False(voice.IsPlaying);
        // Joined into one recording, so that the step across the moment of stopping is measured
        // too.
        float[] whole = [.. before, .. mixer.Listen(2)];
        Assert.True(whole.LargestStep() < before.LargestStep() * 1.2f);
        Assert.Equal(0, mixer.Listen(0.1).Peak(), 0.0001f);
    }

    [Fact]
    public void A_crowd_of_effects_never_clips()
    {
        // Each pass parses a clip of its own, so these are 60 different clips and not one struck
        // 60 times.
        for (int i = 0; i < 60; i++)
            Play(Scores.Effect("marimba: C4"));

        Assert.InRange(mixer.Listen(0.3).Peak(), 0.6f, 0.98f);
    }

    [Fact]
    public void One_effect_struck_many_times_at_once_is_heard_once()
    {
        var alone = new Mixer();
        new Voice(alone).Play(drone);
        for (int i = 0; i < 20; i++)
            Play(drone);

        Assert.Equal(alone.Listen(0.3), mixer.Listen(0.3));
    }

    private Voice Play(SoundClip clip, bool loop = false)
    {
        var voice = new Voice(mixer);
        voice.Play(clip, loop);
        return voice;
    }
}
