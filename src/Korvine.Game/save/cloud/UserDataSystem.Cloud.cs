/*
 * Forwards the two text conversions of a save to the one cloud copy that this object holds.
 */
namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public CloudCopy Cloud { get; }

    /// <inheritdoc cref="CloudCopy.ToText"/>
    public string? DataToString() => Cloud.ToText();

    /// <inheritdoc cref="CloudCopy.Restore"/>
    public bool StringToData(string data, string userId) => Cloud.Restore(data, userId);
}
