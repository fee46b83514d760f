namespace Korvine.Tools;

/// <summary>The kinds of work room. A member's value is its RoomInfo index, whose hundreds digit is its card type.</summary>
internal enum WorkRoom
{
    Carving = 32201,
    Inspection = 32202,
    Packing = 32203,
    Joinery = 32302,
    Sanding = 32303,
    Assembly = 32304,
    Paint = 32401,
    Varnish = 32402,
    Upholstery = 32403,
    Sawmill = 32601,
    Kiln = 32602,
    Lathe = 32603,
}
