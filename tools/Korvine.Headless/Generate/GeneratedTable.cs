using System.Collections;
using System.Globalization;
using System.Text;

namespace Korvine.Tools;

/// <summary>The CSV text of one table, built row by row under a comma-separated header.</summary>
public sealed class GeneratedTable(string name, string header)
{
    private readonly int columns = header.Count(',') + 1;
    private readonly StringBuilder csv = new(header + "\n");

    /// <summary>Where the table lives in the content folder.</summary>
    public string Path { get; } = $"tables/{name}.csv";

    public string Csv => csv.ToString();

    /// <summary>Adds a row. A cell is a text, a number, a member of an enumeration or a list of those.</summary>
    public void Add(params ReadOnlySpan<object> cells)
    {
        if (cells.Length != columns)
            throw new ArgumentException($"{Path} has {columns} columns, the row {cells.Length}.", nameof(cells));

        csv.AppendJoin(',', cells.ToArray().Select(cell => Quote(Format(cell)))).Append('\n');
    }

    private static string Format(object cell) => cell switch
    {
        string text => text,
        Enum member => member.ToString("D"),
        IEnumerable list => string.Join(';', list.Cast<object>().Select(Format)),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"A {cell.GetType().Name} cannot be a cell.", nameof(cell)),
    };

    private static string Quote(string text) =>
        text.AsSpan().ContainsAny(',', '"', '\n') ? $"\"{text.Replace("\"", "\"\"", StringComparison.Ordinal)}\"" : text;
}
