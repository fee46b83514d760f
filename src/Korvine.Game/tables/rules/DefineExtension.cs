using System.Globalization;

namespace Qor;

/// <summary>
/// Lays <see cref="Tables.RemoteValues"/> over the tuning tables. A value that is no integer, or is below zero, changes
/// nothing: every constant of these tables is a price, a count, a time, a stage or a switch, and none of them is negative.
/// </summary>
public static class DefineExtension
{
    /// <summary>A constant, remote value first. Unlike <see cref="Define.Value"/> it needs no earlier sync.</summary>
    public static int GetValue(this Define tableData, string key) => RemoteInteger(key) ?? tableData.GetData(key).value;

    /// <summary>
    /// Gives this game overridden copies of <see cref="Define"/> and <see cref="ContentsOpen"/>; ask the registry for
    /// them again afterwards.
    /// </summary>
    public static void SyncRemote(this Define tableData)
    {
        Tables tables = Tables.Instance;
        ContentsOpen features = tables.GetTable<ContentsOpen>();
        foreach (string key in tables.RemoteValues.Keys)
        {
            if (RemoteInteger(key) is not { } value)
                continue;

            tableData = tableData.With<Define>(new DefineData(key, value));
            if (features.Find(key) is { } feature)
                features = features.With<ContentsOpen>(feature with { value = value });
        }

        tables.Override(tableData);
        tables.Override(features);
    }

    private static int? RemoteInteger(string key) =>
        int.TryParse(Tables.Instance.RemoteValues.GetValueOrDefault(key), CultureInfo.InvariantCulture, out int value)
        && value >= 0
            ? value
            : null;
}
