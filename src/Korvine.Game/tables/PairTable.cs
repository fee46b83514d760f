using System.Collections.Frozen;

namespace Qor;

/// <summary>A table keyed by two numbers, of which the first gathers rows into groups, such as a stage's.</summary>
public abstract class PairTable<T_Data> : Table<T_Data, (int First, int Second)> where T_Data : class
{
    private readonly Func<T_Data, int> groupOf;
    private FrozenDictionary<int, T_Data[]> groups = FrozenDictionary<int, T_Data[]>.Empty;

    protected PairTable(Func<T_Data, (int First, int Second)> keyOf) : base(keyOf) => groupOf = row => keyOf(row).First;

    public T_Data GetData(int first, int second) => GetData((first, second));

    /// <summary>The rows whose key begins with <paramref name="first"/>, in file order.</summary>
    public IReadOnlyList<T_Data> RowsOf(int first) => groups.TryGetValue(first, out T_Data[]? rows) ? rows : [];

    private protected override void Index(T_Data[] all)
    {
        base.Index(all);
        groups = all.GroupBy(groupOf).ToFrozenDictionary(group => group.Key, group => group.ToArray());
    }

    private protected override string Describe((int First, int Second) key) =>
        FormattableString.Invariant($"[{key.First}, {key.Second}]");
}
