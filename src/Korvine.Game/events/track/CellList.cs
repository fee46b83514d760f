namespace Korvine.Game;

/// <summary>Lists whose cells are copies of their first.</summary>
internal static class CellList
{
    /// <summary>Shows a cell for each item. Missing ones are copied from <paramref name="first"/>, spares hidden.</summary>
    public static void Fill<TCell, TItem>(
        this List<TCell> cells, TCell first, IReadOnlyList<TItem> items, Action<TCell, TItem> draw) where TCell : Component
    {
        if (cells.Count == 0)
            cells.Add(first);
        while (cells.Count < items.Count)
            cells.Add(first.Clone(first.Node.Parent));

        foreach ((int index, TCell cell) in cells.Index())
        {
            cell.Active = index < items.Count;
            if (cell.Active)
                draw(cell, items[index]);
        }
    }
}
