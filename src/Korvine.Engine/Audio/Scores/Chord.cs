namespace Korvine.Engine;

/// <summary>A chord symbol such as <c>Bbmaj7</c>, from which accompanying patterns take their pitches.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord Parse(string symbol, SourceLine where) => Pitch.TryLetter(symbol, out int root, out string kind)
        && kinds.TryGetValue(kind, out int[]? intervals)
        ? new Chord(root, intervals)
        : throw where.Error($"'{symbol}' is not a chord: a letter, alone or with {string.Join(", ", kinds.Keys.Skip(1))}");

    /// <summary>Every tone within one octave, which keeps a row of chords close together.</summary>
    public IEnumerable<int> Voiced(int floor) => Intervals.Select(interval => Pitch.AtOrAbove(floor, Root + interval)).Order();

    /// <summary>One tone, counted up from the lowest root. A triad answers 7 with the octave.</summary>
    public int Degree(int degree, int floor, SourceLine where) => Pitch.AtOrAbove(floor, Root) + degree switch
    {
        1 or 3 or 5 or 7 => degree / 2 < Intervals.Length ? Intervals[degree / 2] : Pitch.Octave,
        8 or 10 or 12 => Pitch.Octave + Intervals[(degree - 8) / 2],
        _ => throw where.Error($"{degree} is not a chord tone; expected 1, 3, 5, 7, 8, 10 or 12"),
    };
}
