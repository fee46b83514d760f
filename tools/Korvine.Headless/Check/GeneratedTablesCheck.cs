using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>A generated table holds exactly what its generator makes, so that no edit by hand is silently lost.</summary>
public sealed class GeneratedTablesCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        foreach (GeneratedTable table in ITableGenerator.FindStale(content))
            faults.Add(new SourceLine(table.Path), "differs from its generator; edit the generator and run 'generate'");
    }
}
