namespace Korvine.Engine.Tests;

/// <summary>Small scores written in a test, played on the game's own instruments.</summary>
internal static class Scores
{
    public static SoundClip Parse(string score) => ScoreReader.Read(ContentFolder.Packaged, Yaml.Parse(score, "audio/test.yaml"));

    public static SoundClip Effect(string lines) => Parse($"seconds: 1\nplay: {{ {lines} }}");

    public static float[] Buffer(double seconds) => new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];

    public static float[] Render(this SoundClip clip, double from, double seconds, bool loop = false)
    {
        float[] stereo = Buffer(seconds);
        clip.Render(stereo, (long)(from * Mixer.SampleRate), loop);
        return stereo;
    }

    public static float[] Listen(this Mixer mixer, double seconds)
    {
        float[] stereo = Buffer(seconds);
        mixer.Read(stereo);
        return stereo;
    }

    public static float Peak(this IEnumerable<float> samples) => samples.Max(Math.Abs);

    /// <summary>The largest jump between neighbouring frames, which is what a click is.</summary>
    public static float LargestStep(this float[] stereo) => stereo.Zip(stereo.Skip(Mixer.Channels), (a, b) => b - a).Peak();
}
