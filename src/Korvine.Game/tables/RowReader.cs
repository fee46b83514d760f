/*
 * Turns a CSV file into records by reflection, with one set of cached constructor, columns and
 * header for each row type. Read checks the header, then passes each line that is not blank to
 * ReadRow, which parses the cells by parameter type and invokes the constructor. Bad data stops
 * the read with an error that names the file and line.
 */
using System.Globalization;
using System.Reflection;
using nietras.SeparatedValues;

namespace Qor;

/// <summary>
/// Reads CSV into a row record. The header must name the parameters of the record's constructor, in order. Lists are
/// joined with ';', <c>\n</c> in a text is a line break, and blank lines are skipped.
/// </summary>
internal static class RowReader<TRow> where TRow : class
{
    private const char ListSeparator = ';';

    private static readonly ConstructorInfo constructor = typeof(TRow).GetConstructors().Single();
    private static readonly ParameterInfo[] columns = constructor.GetParameters();
    /// <summary>
    /// Compared with the raw first line, so case, order and spacing must match: LanguageData needs
    /// exactly "idx,code,name".
    /// </summary>
    private static readonly string header = string.Join(',', columns.Select(column => column.Name));

    /// <summary>
    /// Must stay below constructor and columns, since static initializers run in textual order and
    /// this one uses both.
    /// </summary>
    public static TRow Empty { get; } = Create([.. columns.Select(column => Zero(column.ParameterType))]);

    public static List<(TRow Row, int Line)> Read(ContentFolder content, string file)
    {
        // Without Sep's own header and column checks, the first line arrives as a plain row and a
        // short line reaches ReadRow, which reports it with its place.
        var options = new SepReaderOptions(new Sep(',')) { HasHeader = false, Unescape = true, DisableColCountCheck = true };
        using SepReader reader = options.FromText(content.ReadText(file));
        if (!reader.MoveNext() || !reader.Current.Span.SequenceEqual(header))
            throw new SourceLine(file, 1).Error($"the header must be '{header}'");

        List<(TRow, int)> rows = [];
        while (reader.MoveNext())
        {
            SepReader.Row row = reader.Current;
            if (row.ColCount > 1 || !row.Span.IsWhiteSpace())
                rows.Add((ReadRow(row, new SourceLine(file, row.LineNumberFrom)), row.LineNumberFrom));
        }

        return rows;
    }

    private static TRow ReadRow(SepReader.Row row, SourceLine where)
    {
        // An unclosed quote would otherwise swallow the rows after it without a word.
        if (row.Span.ContainsAny('\n', '\r'))
            throw where.Error(@"a quote is not closed on its line; write \n for a line break");
        // Checked after the line breaks, because an unclosed quote also upsets the count and would
        // be reported as the wrong mistake.
        if (row.ColCount != columns.Length)
            throw where.Error($"expected {columns.Length} cells but found {row.ColCount}");

        var cells = new object[columns.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            string text = row[i].ToString();
            // An empty number cell fails here too; it is not read as 0. An unsupported column type
            // is a mistake in the record, not the file, so its exception passes through.
            try
            {
                cells[i] = Parse(text, columns[i].ParameterType);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw where.Error($"{columns[i].Name}: '{text}' is not a whole number, or too large for the column");
            }
        }

        return Create(cells);
    }

    private static TRow Create(object[] cells) => (TRow)constructor.Invoke(cells);

    /// <summary>
    /// Numbers cannot go through Parse, which refuses empty text; strings and lists can, and come
    /// out empty.
    /// </summary>
    private static object Zero(Type type) => type.IsValueType ? Activator.CreateInstance(type)! : Parse("", type);

    private static object Parse(string text, Type type) =>
        type == typeof(int) ? ParseInt(text)
        : type == typeof(string) ? text.Replace(@"\n", "\n", StringComparison.Ordinal)
        : type == typeof(BigInteger) ? BigInteger.Parse(text, CultureInfo.InvariantCulture)
        : type == typeof(IReadOnlyList<int>) ? Array.ConvertAll(Split(text), ParseInt)
        : type == typeof(IReadOnlyList<string>) ? Split(text)
        : throw new NotSupportedException($"{typeof(TRow).Name} has a column of type {type.Name}");

    private static int ParseInt(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Splitting empty text would give one empty entry, which ParseInt refuses. "3;5" gives two
    /// entries, but "3;" fails in a list of numbers.
    /// </summary>
    private static string[] Split(string text) => text.Length == 0 ? [] : text.Split(ListSeparator);
}
