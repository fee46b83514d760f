using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>Makes long, regular tables from a few parameters. The <c>generate</c> verb finds and runs every one.</summary>
public interface ITableGenerator
{
    IEnumerable<GeneratedTable> Generate();

    /// <summary>The generated tables whose file is missing or holds other rows.</summary>
    static IReadOnlyList<GeneratedTable> FindStale(ContentFolder content) =>
        [.. typeof(ITableGenerator).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ITableGenerator)))
            .SelectMany(type => ((ITableGenerator)Activator.CreateInstance(type)!).Generate())
            .Where(table => !content.Exists(table.Path) || content.ReadText(table.Path) != table.Csv)];
}
