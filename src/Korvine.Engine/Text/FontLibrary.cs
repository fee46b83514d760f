using System.Globalization;
using System.Text;

namespace Korvine.Engine;

/// <summary>Whose forms to use for the characters that Japanese, Korean and Chinese share but draw differently.</summary>
public enum HanForms
{
    Japanese,
    Korean,
    SimplifiedChinese,
    TraditionalChinese,
}

/// <summary>The fonts of <c>content/fonts</c>, each read when first needed. Safe to share between threads.</summary>
public sealed class FontLibrary
{
    internal const float LineHeight = 1.25f;

    private const float HanLineHeight = 1.32f;

    // Thai stacks two marks above a letter and one below.
    private const float ThaiLineHeight = 1.45f;

    private readonly Lazy<Typeface> latin;
    private readonly Lazy<Typeface> thai;
    private readonly Lazy<Typeface>[] han;

    private FontLibrary(ContentFolder content)
    {
        latin = Open("Quicksand-Bold.ttf", LineHeight);
        thai = Open("NotoSansThai-Bold.ttf", ThaiLineHeight);
        string[] regions = ["JP", "KR", "SC", "TC"];
        han = [.. regions.Select(region => Open($"NotoSans{region}-Bold.otf", HanLineHeight))];

        Lazy<Typeface> Open(string file, float lineHeight) => new(() => new Typeface(content, $"fonts/{file}", lineHeight));
    }

    internal Typeface Latin => latin.Value;

    public static FontLibrary Of(ContentFolder content) => content.Cached("", () => new FontLibrary(content));

    /// <summary>Whether a character has a glyph, or needs none.</summary>
    public bool CanShow(Rune character) => IsInvisible(character) || Find(character, default) is not null;

    internal static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;

    internal Typeface? Find(Rune character, HanForms forms)
    {
        if (Latin.Has(character.Value))
            return Latin;
        if (character.IsBmp && LineBreaks.IsThai((char)character.Value))
            return thai.Value.Has(character.Value) ? thai.Value : null;

        for (int i = 0; i < han.Length; i++)
        {
            Typeface face = han[((int)forms + i) % han.Length].Value;
            if (face.Has(character.Value))
                return face;
        }

        return null;
    }
}
