using Korvine.Engine;
using Qor;

namespace Korvine.Tools;

/// <summary>A check of table rows, written as a list of things that must hold.</summary>
public abstract class RowCheck : IContentCheck
{
    private Faults faults = null!;

    protected ContentFolder Content { get; private set; } = null!;

    public void Run(ContentFolder content, Faults faults)
    {
        (Content, this.faults) = (content, faults);
        Check();
    }

    protected abstract void Check();

    protected T Read<T>() where T : Table => Table.Read<T>(Content);

    /// <summary>Each row of a table with its place in the file.</summary>
    protected static IEnumerable<(TRow Row, SourceLine At)> Rows<TRow, TKey>(Table<TRow, TKey> table)
        where TRow : class where TKey : notnull => table.DataList.Select(row => (row, table.WhereIs(row)));

    protected void Require(bool holds, SourceLine at, string otherwise)
    {
        if (!holds)
            faults.Add(at, otherwise);
    }

    /// <summary>Requires a row that the game looks up by its key, and one more thing of it.</summary>
    protected void RequireRow<TRow, TKey>(
        Table<TRow, TKey> table, TKey key, Func<TRow, bool>? holds = null, string otherwise = "")
        where TRow : class where TKey : notnull
    {
        if (table.Find(key) is { } row)
            Require(holds?.Invoke(row) ?? true, table.WhereIs(row), otherwise);
        else
            faults.Add(table.Source, $"row {key} is missing");
    }

    protected void RequireRun(IEnumerable<int> numbers, int first, SourceLine at, string what)
    {
        int[] run = [.. numbers];
        Require(run.Length > 0 && run.SequenceEqual(Enumerable.Range(first, run.Length)), at,
            $"{what} must run from {first} without gaps");
    }

    protected static bool Rises(IEnumerable<int> numbers) => numbers.Zip(numbers.Skip(1)).All(pair => pair.First < pair.Second);
}
