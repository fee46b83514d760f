namespace Korvine.Engine;

/// <summary>
/// An effect or a tune from <c>content/audio/</c>. It holds notes, not samples, and never changes, so every thread
/// and every voice can share it.
/// </summary>
public sealed class SoundClip
{
    private const string Folder = "audio";
    private const string Extension = ".yaml";

    private readonly Note[] notes;

    internal SoundClip(IEnumerable<Note> notes, double seconds)
    {
        this.notes = [.. notes];
        LoopFrames = (long)Math.Round(seconds * Mixer.SampleRate);
        Frames = Math.Max(LoopFrames, this.notes.Max(note => note.End));
    }

    /// <summary>The written length, after which a loop starts again while the last notes ring on.</summary>
    public long LoopFrames { get; }

    /// <summary>The length when played once, to the end of the last note's tail.</summary>
    public long Frames { get; }

    public static IEnumerable<string> Keys(ContentFolder content) => content.List(Folder, Extension)
        .Where(path => !path.StartsWith(Instrument.Folder + "/", StringComparison.Ordinal))
        .Select(path => path[(Folder.Length + 1)..^Extension.Length]);

    public static string PathOf(string key) => $"{Folder}/{key}{Extension}";

    public static SoundClip Load(ContentFolder content, string key) =>
        content.Cached(key, () => ScoreReader.Read(content, content.ReadYaml(PathOf(key))));

    /// <summary>Synthesises the interleaved stereo frames that begin <paramref name="position"/> frames into playing.</summary>
    public void Render(Span<float> stereo, long position, bool loop)
    {
        stereo.Clear();
        int frames = stereo.Length / Mixer.Channels;

        // Newest lap first, then every earlier one whose tail is still sounding.
        long lap = loop ? (position + frames) / LoopFrames : 0;
        for (long at = position - lap * LoopFrames; lap >= 0 && at < Frames; lap--, at += LoopFrames)
        {
            foreach (Note note in notes)
            {
                if (note.End > at && note.Start < at + frames)
                    note.Add(stereo, at);
            }
        }
    }
}
