using System.Collections.ObjectModel;

namespace Korvine.Game;

/// <summary>An observable collection that can be walked without allocating.</summary>
public class LiveList<T> : ObservableCollection<T>
{
    public new List<T>.Enumerator GetEnumerator() => ((List<T>)Items).GetEnumerator();

    public T? Find(Predicate<T> match) => ((List<T>)Items).Find(match);

    internal void Refill(IEnumerable<T> items)
    {
        Clear();
        foreach (T item in items)
            Add(item);
    }
}

/// <summary>
/// The live records of one table. Adding a record binds it, so that whatever it saves by itself goes to the table that
/// holds it, whichever mode is being played.
/// </summary>
public sealed class RecordList<T>(Action save) : LiveList<T> where T : IReadOnlyData
{
    protected override void InsertItem(int index, T item)
    {
        item.Create(save);
        base.InsertItem(index, item);
    }

    protected override void SetItem(int index, T item)
    {
        item.Create(save);
        base.SetItem(index, item);
    }
}
