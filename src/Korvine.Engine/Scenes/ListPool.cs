namespace Korvine.Engine;

/// <summary>Scratch lists for code that runs often and may re-enter itself.</summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public static List<T> Rent() => spare is not null && spare.TryPop(out List<T>? list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new Stack<List<T>>()).Push(list);
    }
}
