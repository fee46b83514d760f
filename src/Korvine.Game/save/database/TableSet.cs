/*
 * Marks each table by the bit at its SaveDataType number, so that sets join with a bitwise or.
 */
namespace Korvine.Game;

/// <summary>A set of the save's tables.</summary>
internal readonly record struct TableSet(int Bits)
{
    public static TableSet Everything => Range(SaveDataType.UserData, SaveDataType.OwedRewardData);

    public bool IsEmpty => Bits == 0;

    public static TableSet operator |(TableSet left, TableSet right) => new(left.Bits | right.Bits);

    public static TableSet Of(SaveDataType type) => type switch
    {
        SaveDataType.All => Range(SaveDataType.UserData, SaveDataType.FreeFishData),
        SaveDataType.EventAll => Range(SaveDataType.EventUserData, SaveDataType.EventFreeFishData),
        _ => Range(type, type),
    };

    /// <summary>Whether any table of a type is in the set.</summary>
    public bool Has(SaveDataType type) => (Bits & Of(type).Bits) != 0;

    /// <summary>
    /// Sets the bits from first to last, both included: ItemData alone gives (2 &lt;&lt; 2) - (1
    /// &lt;&lt; 2) = 4, and 1 to 12 gives 8192 - 2 = 8190.
    /// </summary>
    private static TableSet Range(SaveDataType first, SaveDataType last) => new((2 << (int)last) - (1 << (int)first));
}
