/*
 * Reads the text and template files line by line and reports the characters that no font can show.
 */
using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>Every character of the texts and templates has a glyph in one of the fonts.</summary>
public sealed class GlyphCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        FontLibrary fonts = FontLibrary.Of(content);
        foreach (string file in content.List("text", ".csv").Concat(content.List("templates", ".yaml")))
        {
            // Index counts from 0, while the reported line numbers start at 1.
            foreach (var (index, line) in content.ReadText(file).Split('\n').Index())
            {
                // Runes keep a character outside the basic plane whole, where single chars would
                // split it in two.
                string missing = string.Concat(line.EnumerateRunes().Where(character => !fonts.CanShow(character)).Distinct());
                if (missing.Length > 0)
                    faults.Add(new SourceLine(file, index + 1), $"no font has '{missing}'; run tools/fonts/subset.py");
            }
        }
    }
}
