namespace Korvine.Game;

/// <summary>Moves lists between their live and their stored form.</summary>
internal static class StoredList
{
    private const char Separator = ';';

    public static string Join<T>(IEnumerable<T> items) => string.Join(Separator, items);

    public static string[] Split(string text) => text.Length == 0 ? [] : text.Split(Separator);

    /// <summary>Adds the stored items that are missing and removes none: a reload takes no purchase or lesson away.</summary>
    public static void Merge(this ICollection<string> live, string text) => live.Merge(Split(text));

    public static void Merge(this ICollection<string> live, IEnumerable<string> items)
    {
        foreach (string item in items.Except(live).ToArray())
            live.Add(item);
    }

    public static void Refill<T>(this List<T> list, ICollection<T>? items)
    {
        list.Clear();
        list.AddRange(items ?? Array.Empty<T>());
    }
}
