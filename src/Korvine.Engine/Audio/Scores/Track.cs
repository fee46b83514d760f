using System.Globalization;

namespace Korvine.Engine;

/// <summary>One player of a score: an instrument, its place in the mix and the register it accompanies in.</summary>
internal sealed record Track(Instrument Instrument, float Volume, float Pan, int Base, float Strum)
{
    private const int MiddleC = 60;

    /// <summary>Reads a track's settings, if it has any. Its name is its instrument unless they name another.</summary>
    public static Track Read(ContentFolder content, Yaml name, Yaml? yaml)
    {
        yaml?.AllowKeys("instrument", "volume", "pan", "base", "strum");
        return new Track(
            Instrument.Load(content, yaml?["instrument"] ?? name),
            yaml?["volume"]?.Within(0, 2) ?? 1,
            yaml?["pan"]?.Within(-1, 1) ?? 0,
            yaml?["base"] is { } pitch ? Pitch.Parse(pitch.Text, pitch.Where) : MiddleC,
            yaml?["strum"]?.Within(0, 0.2f) ?? 0);
    }

    /// <summary>The pitches that a symbol stands for, each with the pitch it slides to.</summary>
    public IEnumerable<(int From, int To)> Pitches(string text, Chord? chord, SourceLine where)
    {
        if (text == "x")
            return Harmony().Voiced(Base).Select(pitch => (pitch, pitch));

        return text.Split('+').Select(part => part.Split('>', 2)).Select(ends => (Single(ends[0]), Single(ends[^1])));

        int Single(string name) => name == "o" ? Base
            : int.TryParse(name, CultureInfo.InvariantCulture, out int degree) ? Harmony().Degree(degree, Base, where)
            : Pitch.Parse(name, where);

        Chord Harmony() => chord ?? throw where.Error($"'{text}' needs a chord, and 'chords' gives none here");
    }
}
