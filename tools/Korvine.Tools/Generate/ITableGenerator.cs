namespace Korvine.Tools;

/// <summary>Makes long, regular tables from a few parameters. The <c>generate</c> verb finds and runs every one.</summary>
public interface ITableGenerator
{
    IEnumerable<GeneratedTable> Generate();
}
