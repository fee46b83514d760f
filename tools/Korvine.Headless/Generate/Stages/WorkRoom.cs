namespace Korvine.Tools;

/// <summary>
/// The kinds of work room. A member's value is its RoomInfo index, whose hundreds digit is its card type: 2 for the
/// artisans, who finish a piece, and 3 for the builders, who make it. A rebirth does nothing for the types above those.
/// </summary>
internal enum WorkRoom
{
    Carving = 32201,
    Inspection = 32202,
    Packing = 32203,
    Paint = 32204,
    Varnish = 32205,
    Upholstery = 32206,
    Sawmill = 32301,
    Joinery = 32302,
    Sanding = 32303,
    Assembly = 32304,
    Kiln = 32305,
    Lathe = 32306,
}
