namespace Korvine.Engine;

/// <summary>Note names as semitone numbers: C4, middle C, is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    public static int Parse(string name, SourceLine where) => TryLetter(name, out int step, out string rest)
        && rest is [>= '0' and <= '8']
        ? step + Octave * (rest[0] - '0' + 1)
        : throw where.Error($"'{name}' is not a note such as C4, F#5 or Bb3");

    /// <summary>Reads a leading letter, with its sharp or flat, as semitones above C.</summary>
    public static bool TryLetter(string text, out int step, out string rest)
    {
        int shift = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        bool isLetter = text is [>= 'A' and <= 'G', ..];
        step = isLetter ? "C D EF G A B".IndexOf(text[0]) + shift : 0;
        rest = isLetter ? text[(1 + Math.Abs(shift))..] : text;
        return isLetter;
    }

    /// <summary>The lowest pitch, not below <paramref name="floor"/>, that is whole octaves away from a step.</summary>
    public static int AtOrAbove(int floor, int step) => floor + ((step - floor) % Octave + Octave) % Octave;

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69f) / Octave);
}
