/*
 * Builds a clip in one pass over a score. The constructor settles the timing, Form yields the
 * sections in playing order, and AddSection lays out each one's lines as staves and passes every
 * symbol to AddSymbol, which appends notes to one shared list. barsRead is the running clock that
 * places them, so it moves on only once all tracks of a section are done. A score with 'play' has
 * that one section alone, and its bar is a single beat lasting 'seconds'.
 */
namespace Korvine.Engine;

/// <summary>Turns a score (see docs/sound.md) into the notes of a <see cref="SoundClip"/>.</summary>
internal sealed class ScoreReader
{
    private const string Chords = "chords";
    private const string Like = "like";
    private const float SoftLevel = 0.55f;

    // Leaves room for a full band at volume 1.
    private const float NoteLevel = 0.2f;

    private readonly ContentFolder content;
    private readonly Yaml score;
    private readonly List<Note> notes = [];
    private readonly float beatsPerBar, secondsPerBeat, swing, volume;
    private int barsRead;

    private ScoreReader(ContentFolder content, Yaml score)
    {
        (this.content, this.score) = (content, score);
        if (score["play"] is null)
            score.AllowKeys("tempo", "beats", "swing", "volume", "tracks", "form", "sections");
        else
            score.AllowKeys("seconds", "volume", "tracks", "play");

        (beatsPerBar, secondsPerBeat) = score["play"] is null
            ? (score["beats"]?.Within(1, 12) ?? 4, 60 / score.Required("tempo").Within(30, 300))
            : (1, score.Required("seconds").Within(0.01f, 10));
        swing = score["swing"]?.Within(0, 0.25f) ?? 0;
        volume = NoteLevel * (score["volume"]?.Within(0, 4) ?? 1);
    }

    public static SoundClip Read(ContentFolder content, Yaml score)
    {
        var reader = new ScoreReader(content, score);
        foreach (Yaml section in reader.Form())
            reader.AddSection(section);

        return reader.notes.Count > 0
            ? new SoundClip(reader.notes, reader.SecondsAt(reader.barsRead))
            : throw score.Error("the score has no notes");
    }

    private IEnumerable<Yaml> Form() => score["play"] is { } effect ? [effect] : score.Required("form").Items.Select(Section);

    private Yaml Section(Yaml name) => score["sections"]?[name.Text] ?? throw name.Error($"there is no section '{name.Text}'");

    // A section's own lines, then those it takes over from the sections it is like.
    private IEnumerable<(Yaml Key, Yaml Value)> LinesOf(Yaml section)
    {
        List<Yaml> chain = [section];
        // Follows 'like' from section to section. Without the Contains test, a ring of sections
        // would make this loop endless.
        while (chain[^1][Like] is { } name)
            chain.Add(chain.Contains(Section(name)) ? throw name.Error($"'{name.Text}' is like itself") : Section(name));

        // The chain starts with the section itself and DistinctBy keeps the first of each name, so
        // a nearer section's line replaces an inherited one.
        return chain.SelectMany(link => link.Entries).Where(line => line.Key.Text != Like).DistinctBy(line => line.Key.Text);
    }

    private void AddSection(Yaml section)
    {
        (Yaml Name, Staff Staff)[] lines = [.. LinesOf(section).Select(line => (line.Key, new Staff(line.Value)))];
        // The longest line, chords included, sets the length, and Fill repeats the others: 2 bars
        // fit a section of 4, while 3 bars throw.
        int bars = lines.Length > 0 ? lines.Max(line => line.Staff.Bars) : throw section.Error("the section is empty");
        (double Start, Chord Chord)[] chords = [.. lines.Where(line => line.Name.Text == Chords)
            .SelectMany(line => line.Staff.Fill(bars))
            .Select(symbol => (symbol.Start, Chord.Parse(symbol.Text, symbol.Where)))];

        foreach (var (name, staff) in lines.Where(line => line.Name.Text != Chords))
        {
            var track = Track.Read(content, name, score["tracks"]?[name.Text]);
            // Chords are in order of start, so the last one begun by now applies, even through a
            // rest. Before the first it is null, which fails only for symbols that need a chord.
            foreach (Symbol symbol in staff.Fill(bars))
                AddSymbol(track, symbol, chords.LastOrDefault(chord => chord.Start <= symbol.Start).Chord);
        }

        barsRead += bars;
    }

    private void AddSymbol(Track track, Symbol symbol, Chord? chord)
    {
        double start = SecondsAt(barsRead + symbol.Start);
        // Measured between two swung times, so a note ends just where the next symbol begins.
        float held = (float)(SecondsAt(barsRead + symbol.End) - start);
        (int From, int To)[] pitches = [.. track.Pitches(symbol.Text.TrimEnd('\''), chord, symbol.Where)];

        // A chord is as loud as a single note.
        float level = volume * track.Volume * (symbol.Text.EndsWith('\'') ? SoftLevel : 1) / MathF.Sqrt(pitches.Length);
        foreach (var (from, to) in pitches)
        {
            // No player strikes two notes quite alike.
            float touch = 1 - 0.12f * (notes.Count * 0.618f % 1);
            notes.Add(new Note(track.Instrument, start, held, (Pitch.Hertz(from), Pitch.Hertz(to)), level * touch, track.Pan));
            // Only the start shifts, not the held time, so later tones of a strummed chord also
            // end later.
            start += track.Strum;
        }
    }

    // Swing delays the middle of every beat and leaves its ends in place.
    private double SecondsAt(double bars)
    {
        double beats = bars * beatsPerBar;
        // The added part is a triangle, 0 at both ends of a beat and 1 at its middle: with swing
        // 0.25, beat 0.5 sounds at 0.75 and beat 0.25 at 0.375.
        return (beats + swing * (1 - Math.Abs(2 * (beats % 1) - 1))) * secondsPerBeat;
    }
}
