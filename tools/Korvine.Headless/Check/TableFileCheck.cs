/*
 * Reads each table and each language's texts once to prove that they parse, and matches the files
 * in both folders with what the code reads. Run takes the tables from Table.Kinds and leaves the
 * texts to CheckLanguages; both use ReportRepeats for doubled keys. Files are then compared the
 * other way round, to find those that nothing claims.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// Every table and every language file parses and repeats no key, and no file in <c>tables/</c> or <c>text/</c> goes unread.
/// </summary>
public sealed class TableFileCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        // Each table has its own Try, so that one that does not parse is reported without hiding
        // the faults of the rest.
        foreach (Type kind in Table.Kinds)
            faults.Try(() => ReportRepeats(Table.Read(content, kind), faults));

        faults.Try(() => CheckLanguages(content, faults));

        foreach (string file in content.List("tables", ".csv"))
        {
            // A file belongs to the type with exactly its name, case included: Card.csv to Card.
            if (Table.Kinds.All(kind => kind.Name != Path.GetFileNameWithoutExtension(file)))
                faults.Add(new SourceLine(file), "no table has this name");
        }
    }

    // The list of languages is the only one: the code's own languages must be in it, and every file of texts too.
    private static void CheckLanguages(ContentFolder content, Faults faults)
    {
        Localize english = Table.Read<Localize>(content);
        var where = new SourceLine(Localize.LanguageFile);
        // All later tests go through this list, so they would say nothing useful without it.
        if (!content.Exists(Localize.LanguageFile))
        {
            faults.Add(where, "the list of languages is missing");
            return;
        }

        // Negative members of the enum need no row in the list.
        foreach (Config.Language named in Enum.GetValues<Config.Language>().Where(language => language >= 0))
        {
            if (english.Languages.All(language => language.idx != (int)named))
                faults.Add(where, $"the language {(int)named} '{named}' is missing");
        }

        foreach (var group in english.Languages.GroupBy(language => language.idx).Where(group => group.Count() > 1))
            faults.Add(where, $"the language {group.Key} is listed more than once");
        foreach (LanguageData language in english.Languages)
            faults.Try(() => ReportRepeats(english.In((Config.Language)language.idx), faults));

        // The list lies in the same folder as the texts, so it is taken out before the search for
        // unclaimed files.
        foreach (string file in content.List("text", ".csv").Where(file => file != Localize.LanguageFile))
        {
            if (english.Languages.All(language => Localize.FileOf(language.code) != file))
                faults.Add(new SourceLine(file), $"no language in {Localize.LanguageFile} has this file");
        }
    }

    private static void ReportRepeats(Table table, Faults faults)
    {
        foreach (var (key, where) in table.RepeatedKeys)
            faults.Add(where, $"the key {key} is repeated");
    }
}
