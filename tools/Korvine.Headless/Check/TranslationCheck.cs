/*
 * Compares each listed language with the English texts in both directions. Run loads a language
 * through english.In and gives it to Compare, which looks first for English keys that are missing
 * and then judges each translated row. MarkupOf reduces a text to its placeholders and tags, so
 * that two texts can be compared without their words.
 */
using System.Text.RegularExpressions;
using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Every language has every English text, not empty, with the same placeholders and tags, and no other text.</summary>
public sealed partial class TranslationCheck : IContentCheck
{
    /// <summary>
    /// Finds placeholders such as {0} and tags such as &lt;b&gt;, &lt;/color&gt; or
    /// &lt;#ff0000&gt;. Tag names must begin in lower case, and a lone "&lt; " is plain text.
    /// </summary>
    [GeneratedRegex(@"\{[^}]*\}|</?[#a-z][^>]*>")]
    private static partial Regex Markup { get; }

    public void Run(ContentFolder content, Faults faults)
    {
        Localize english = Table.Read<Localize>(content);
        foreach (LanguageData language in english.Languages.Where(language => language.idx != (int)Config.Language.en))
        {
            faults.Try(() => Compare(english, english.In((Config.Language)language.idx), new SourceLine(Localize.FileOf(language.code)),
                faults));
        }
    }

    private static void Compare(Localize english, Localize texts, SourceLine file, Faults faults)
    {
        // A missing text has no row to point to, so the fault names the file.
        foreach (LocalizeData original in english.DataList.Where(original => !texts.Contains(original.key)))
            faults.Add(file, $"'{original.key}' is missing");

        foreach (LocalizeData row in texts.DataList)
        {
            // The first test that fails ends the chain, so a row gets one fault at most. Repeats
            // count in the markup: {0} used twice must appear twice.
            if (english.Find(row.key) is not { } original)
                faults.Add(texts.WhereIs(row), $"'{row.key}' is not an English text");
            else if (string.IsNullOrWhiteSpace(row.text))
                faults.Add(texts.WhereIs(row), $"'{row.key}' is empty");
            else if (MarkupOf(row) != MarkupOf(original))
                faults.Add(texts.WhereIs(row), $"'{row.key}' has '{MarkupOf(row)}' where the English has '{MarkupOf(original)}'");
        }
    }

    // Sorted, because a translation may put them in another order.
    private static string MarkupOf(LocalizeData row) =>
        string.Join(" ", Markup.Matches(row.text).Select(match => match.Value).Order(StringComparer.Ordinal));
}
