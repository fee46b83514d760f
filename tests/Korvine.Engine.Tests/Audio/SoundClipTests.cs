/*
 * Checks that written scores become the right sound: pitch, looping, length and the faults
 * reported for bad input. The tests parse short scores through the Scores helpers and measure the
 * rendered samples, the loop length or the exception.
 */
namespace Korvine.Engine.Tests;

public class SoundClipTests
{
    [Theory]
    [InlineData("bass: A2", 110)]
    [InlineData("bass: Bb3", 233)]
    [InlineData("bass: o", 262)]
    [InlineData("chords: Am, bass: 3", 523)]
    [InlineData("chords: C D7, bass: . 7", 523)]
    public void Symbols_sound_at_their_pitch(string lines, int hertz)
    {
        float[] left = [.. Scores.Effect(lines).Render(0.75, 0.25).Where((_, i) => i % Mixer.Channels == 0)];

        // Each rise through zero is one cycle. A quarter of a second is counted, so the count
        // times 4 is the pitch, and one cycle more or less shifts it by 4 Hz.
        int cycles = left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0));

        Assert.InRange(cycles * 4, hertz - 4, hertz + 4);
    }

    [Fact]
    public void A_loop_carries_its_tails_over_the_seam_without_a_click()
    {
        SoundClip clip = Scores.Effect("marimba: . . . C4");

        Assert.Equal(0, clip.Render(0, 0.5, loop: true).Peak());
        // The note starts at 0.75 s of each one-second pass. This window runs from 2.875 to 3.375,
        // across the seam at 3 and before the next note at 3.75, so it holds only the tail.
        float[] seam = clip.Render(2.875, 0.5, loop: true);
        Assert.Equal(clip.Render(0.875, 0.5), seam, (a, b) => Math.Abs(a - b) < 0.001f);
        Assert.True(clip.Render(3, 0.1, loop: true).Peak() > 0.01f);
        Assert.True(seam.LargestStep() < 0.005f);
    }

    [Fact]
    public void A_tune_lasts_as_long_as_its_form()
    {
        SoundClip clip = Scores.Parse("""
            tempo: 120
            beats: 3
            swing: 0.1
            form: [A, B, A]
            sections:
              A: { bass: C3 | G2, bell: C5 }
              B: { like: A, bell: [C5 | D5, E5 | _] }
            """);

        // A bar of 3 beats at 120 lasts 1.5 s. A has 2 bars and B has 4 from its two bell phrases,
        // so A, B, A is 8 bars or 12 s.
        Assert.Equal(12 * Mixer.SampleRate, clip.LoopFrames);
    }

    [Theory]
    [InlineData("bass: C3 H3", "'H3' is not a note")]
    [InlineData("kazoo: C4", "no instrument 'kazoo'")]
    [InlineData("bass: 1 5", "needs a chord")]
    [InlineData("chords: Cwild", "not a chord")]
    [InlineData("bass: _ C3", "nothing before it")]
    [InlineData("bass: C3 | C3", "2 bars do not repeat evenly in a section of 3")]
    [InlineData("like: A", "like itself")]
    [InlineData("like: Z", "no section 'Z'")]
    public void A_fault_is_reported_at_its_line(string line, string reason)
    {
        var fault = Assert.Throws<ContentException>(() =>
            Scores.Parse($"tempo: 90\nform: [A]\nsections:\n  A:\n    bell: C5 | D5 | E5\n    {line}"));

        // The faulty line is the sixth of the score, after tempo, form, sections, A and bell.
        Assert.Equal(new SourceLine("audio/test.yaml", 6), fault.Where);
        Assert.Contains(reason, fault.Reason);
    }
}
