using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Every table and every language file parses and repeats no key, and no file in <c>tables/</c> goes unread.</summary>
public sealed class TableFileCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        foreach (Type kind in Table.Kinds)
            faults.Try(() => ReportRepeats(Table.Read(content, kind), faults));

        foreach (Config.Language language in Enum.GetValues<Config.Language>())
            faults.Try(() => ReportRepeats(Table.Read<Localize>(content).In(language), faults));

        foreach (string file in content.List("tables", ".csv"))
        {
            if (Table.Kinds.All(kind => kind.Name != Path.GetFileNameWithoutExtension(file)))
                faults.Add(new SourceLine(file), "no table has this name");
        }
    }

    private static void ReportRepeats(Table table, Faults faults)
    {
        foreach (var (key, where) in table.RepeatedKeys)
            faults.Add(where, $"the key {key} is repeated");
    }
}
