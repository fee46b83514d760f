/*
 * Builds the generate command, which asks the table generators for the tables that are out of
 * date, writes each one into the content folder and prints its path and a final count.
 */
using System.CommandLine;
using Korvine.Engine;

namespace Korvine.Tools;

/// <summary><c>generate</c>: rewrites the tables of <c>content/</c> that come from an <see cref="ITableGenerator"/>.</summary>
public static class GenerateVerb
{
    public static Command Create()
    {
        var command = new Command("generate", "Rewrite the generated tables in content/tables/.");
        command.SetAction(_ =>
        {
            ContentFolder content = ContentFolder.Packaged;
            // Only stale tables are written, so a second run straight after should report 0.
            IReadOnlyList<GeneratedTable> stale = ITableGenerator.FindStale(content);
            foreach (GeneratedTable table in stale)
            {
                File.WriteAllText(Path.Combine(content.Root, table.Path), table.Csv);
                Console.WriteLine(table.Path);
            }

            Console.WriteLine($"generate: {stale.Count} tables rewritten");
        });
        return command;
    }
}
