using System.Collections.Frozen;

namespace Qor;

/// <summary>A file of design data. A table never changes once read, so all games of a process share it.</summary>
public abstract class Table
{
    /// <summary>Every table class of the game.</summary>
    public static IReadOnlyList<Type> Kinds { get; } =
        [.. typeof(Table).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Table)) && !type.IsAbstract)];

    /// <summary>The table's file as a whole.</summary>
    public SourceLine Source { get; private protected set; }

    /// <summary>The rows that a lookup cannot reach, because an earlier row has the same key.</summary>
    public abstract IEnumerable<(string Key, SourceLine Where)> RepeatedKeys { get; }

    private protected virtual string FileName => $"tables/{GetType().Name}.csv";

    /// <summary>The table as packaged, without remote overrides. Needs no running game.</summary>
    public static T Read<T>(ContentFolder content) where T : Table => (T)Read(content, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static Table Read(ContentFolder content, Type kind) => content.Cached(kind.Name, () =>
    {
        var table = (Table)Activator.CreateInstance(kind)!;
        table.Load(content, table.FileName);
        return table;
    });

    private protected abstract void Load(ContentFolder content, string file);
}

/// <summary>Rows in file order, with an index by key. Of two rows with one key the first wins.</summary>
public abstract class Table<T_Data, T_KEY>(Func<T_Data, T_KEY> keyOf) : Table where T_Data : class where T_KEY : notnull
{
    private T_Data[] rows = [];
    private int[] lines = [];
    private FrozenDictionary<T_KEY, T_Data> dicData = FrozenDictionary<T_KEY, T_Data>.Empty;

    /// <summary>The all-zero row that stands in for a missing one. Its texts and lists are empty, not null.</summary>
    public T_Data Empty { get; } = RowReader<T_Data>.Empty;

    public IReadOnlyList<T_Data> DataList => rows;

    public IEnumerable<T_KEY> GetKeys => dicData.Keys;

    public override IEnumerable<(string Key, SourceLine Where)> RepeatedKeys =>
        rows.Where(row => !ReferenceEquals(row, dicData[keyOf(row)])).Select(row => (Describe(keyOf(row)), WhereIs(row)));

    /// <summary>The row of a key or, after a line in the log, <see cref="Empty"/>.</summary>
    public T_Data GetData(T_KEY? key)
    {
        // Comparing a number with null would box it in a debug build.
        if (!typeof(T_KEY).IsValueType && key is null)
            return Empty;
        if (dicData.TryGetValue(key!, out T_Data? row))
            return row;

        Log.Info($"::: returns default {Describe(key!)}");
        return Empty;
    }

    /// <summary>The row of a key that may well be missing; logs nothing.</summary>
    public T_Data? Find(T_KEY key) => dicData.GetValueOrDefault(key);

    public bool Contains(T_KEY key) => dicData.ContainsKey(key);

    /// <summary>Where a row of this table was written, for messages about it.</summary>
    public SourceLine WhereIs(T_Data row) =>
        Source with { Line = lines.ElementAtOrDefault(Array.FindIndex(rows, other => ReferenceEquals(other, row))) };

    private protected override void Load(ContentFolder content, string file)
    {
        var read = RowReader<T_Data>.Read(content, file);
        Source = new SourceLine(file);
        lines = [.. read.Select(entry => entry.Line)];
        Index([.. read.Select(entry => entry.Row)]);
    }

    /// <summary>A copy of this table in which a row takes the place of the one with its key, or comes last.</summary>
    internal TTable With<TTable>(T_Data row) where TTable : Table<T_Data, T_KEY>
    {
        T_Data? replaced = Find(keyOf(row));
        var copy = (TTable)MemberwiseClone();
        copy.Index(replaced is null ? [.. rows, row] : [.. rows.Select(old => ReferenceEquals(old, replaced) ? row : old)]);
        return copy;
    }

    private protected virtual void Index(T_Data[] all)
    {
        rows = all;
        dicData = all.DistinctBy(keyOf).ToFrozenDictionary(keyOf);
    }

    private protected virtual string Describe(T_KEY key) => FormattableString.Invariant($"{key}");
}
