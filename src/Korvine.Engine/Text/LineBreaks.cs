namespace Korvine.Engine;

/// <summary>How well a line can end before a character, from worst to best.</summary>
internal enum Break : byte
{
    /// <summary>Inside a cluster.</summary>
    Never,

    /// <summary>Inside a word: the last resort.</summary>
    SplitsWord,

    /// <summary>Between clusters of Thai, which shows no word ends unless the text marks them with U+200B.</summary>
    Tolerable,

    Good,
}

/// <summary>Where lines may end. Korean breaks at spaces like Latin; Japanese and Chinese between any two characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!%),.:;?]}»’”…‥、。々〉》」』】〕〜・ー！％），．：；？］｝～ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{«‘“¿¡〈《「『【〔（［｛";
    private const string ThaiLeaders = "เแโใไั";
    private const string ThaiFollowers = "ะาำๅๆฯ";

    // French and Thai put a space before these marks.
    private const string NeverAfterSpace = "!?:;%»ๆ";

    public static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';

    /// <summary>A space takes no room at the end of a line.</summary>
    public static bool IsSpace(char c) => c is ' ' or '\u200B' or '\u3000';

    /// <summary>The break before the cluster that starts at <paramref name="index"/>.</summary>
    public static Break Before(ReadOnlySpan<char> text, int index)
    {
        if (index == 0 || IsSpace(text[index]))
            return Break.Never;

        char last = text[index - 1], next = text[index];
        if (IsSpace(last))
            return NeverAfterSpace.Contains(next) || text[..index] is [.., '«', _] ? Break.SplitsWord : Break.Good;
        if (NeverFirst.Contains(next) || NeverLast.Contains(last))
            return Break.SplitsWord;
        if (IsThai(last) && IsThai(next))
            return ThaiLeaders.Contains(last) || ThaiFollowers.Contains(next) ? Break.Never : Break.Tolerable;

        bool afterHyphen = text[..index] is [.., var before, '-' or '–' or '—'] && char.IsLetter(before) && char.IsLetter(next);
        return afterHyphen || IsIdeographic(last) || IsIdeographic(next) ? Break.Good : Break.SplitsWord;
    }

    private static bool IsIdeographic(char c) =>
        c is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');
}
