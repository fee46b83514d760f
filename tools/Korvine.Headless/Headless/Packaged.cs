namespace Korvine.Tools;

/// <summary>
/// Rows of the packaged content that tests and shots pick for what they are. The rooms are those of the first stages; cards
/// go by their own names.
/// </summary>
public static class Packaged
{
    // Rooms
    public const int Door = StagePlan.Door;
    public const int Sawmill = (int)WorkRoom.Sawmill;
    public const int Joinery = (int)WorkRoom.Joinery;
    public const int Assembly = (int)WorkRoom.Assembly;
    public const int Truck = StagePlan.Truck;

    /// <summary>A normal manager of the door. It costs 20 gems.</summary>
    public const int Marmalade = 41101;

    /// <summary>The normal manager of the roulette room.</summary>
    public const int Penny = 41198;

    /// <summary>A normal builder of the joinery.</summary>
    public const int Dovetail = 43101;

    /// <summary>A normal builder of the sawmill.</summary>
    public const int Splinter = 43104;

    /// <summary>A rare builder of the sawmill.</summary>
    public const int Maple = 43204;

    /// <summary>The first stake-out manager.</summary>
    public const int Frankie = 45101;

    /// <summary>A rare manager of the roulette room.</summary>
    public const int Clover = 49201;

    public const int GoldChest = 60003;

    /// <summary>The first package that the shop offers.</summary>
    public const int StarterKit = 70101;
}
