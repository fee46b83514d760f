/*
 * Holds the fixed stage designs from which StageTables writes its tables. A room's place in its
 * list is its layer: the first room lies on layer 1, right after the door, and the truck comes one
 * layer after the last, so stage 1 with its single room has layers 0 to 2. Reordering a list
 * therefore moves rooms and changes their pictures and manager levels, since the last room shows
 * the finished piece. Campaign numbers run from 1 to 50 without gaps, ten to a world, and the
 * collection book numbers its entries by their order within the world, so new stages belong at the
 * end.
 */
using static Korvine.Tools.WorkRoom;

namespace Korvine.Tools;

/// <summary>Every stage's work rooms, and the level that its last quests ask of the last of them.</summary>
internal static class StagePlans
{
    /// <summary>Every stage starts at the sawmill, and its rooms follow in the order in which furniture is made.</summary>
    public static IReadOnlyList<StagePlan> Campaign { get; } =
    [
        new(1, FinalLevel: 3, [Sawmill]),
        new(2, FinalLevel: 5, [Sawmill, Joinery]),
        new(3, FinalLevel: 12, [Sawmill, Assembly]),
        new(4, FinalLevel: 10, [Sawmill, Joinery, Paint]),
        new(5, FinalLevel: 15, [Sawmill, Assembly, Varnish]),
        new(6, FinalLevel: 20, [Sawmill, Sanding, Paint]),
        new(7, FinalLevel: 15, [Sawmill, Lathe, Carving, Paint]),
        new(8, FinalLevel: 20, [Sawmill, Joinery, Assembly, Upholstery]),
        new(9, FinalLevel: 25, [Sawmill, Lathe, Assembly, Varnish]),
        new(10, FinalLevel: 35, [Sawmill, Joinery, Paint, Packing]),

        new(11, FinalLevel: 30, [Sawmill, Joinery, Assembly, Paint, Varnish]),
        new(12, FinalLevel: 35, [Sawmill, Lathe, Sanding, Paint, Packing]),
        new(13, FinalLevel: 35, [Sawmill, Joinery, Assembly, Upholstery, Inspection]),
        new(14, FinalLevel: 40, [Sawmill, Kiln, Joinery, Assembly, Varnish]),
        new(15, FinalLevel: 45, [Sawmill, Lathe, Carving, Paint, Varnish]),
        new(16, FinalLevel: 45, [Sawmill, Joinery, Sanding, Paint, Upholstery]),
        new(17, FinalLevel: 50, [Sawmill, Lathe, Assembly, Paint, Packing]),
        new(18, FinalLevel: 40, [Sawmill, Kiln, Joinery, Carving, Assembly, Varnish]),
        new(19, FinalLevel: 45, [Sawmill, Lathe, Joinery, Assembly, Paint, Upholstery]),
        new(20, FinalLevel: 50, [Sawmill, Kiln, Lathe, Carving, Paint, Packing]),

        new(21, FinalLevel: 50, [Sawmill, Kiln, Joinery, Assembly, Varnish, Inspection]),
        new(22, FinalLevel: 55, [Sawmill, Lathe, Carving, Sanding, Paint, Varnish]),
        new(23, FinalLevel: 55, [Sawmill, Kiln, Joinery, Assembly, Paint, Upholstery]),
        new(24, FinalLevel: 60, [Sawmill, Lathe, Joinery, Carving, Varnish, Packing]),
        new(25, FinalLevel: 60, [Sawmill, Kiln, Carving, Assembly, Paint, Inspection]),
        new(26, FinalLevel: 65, [Sawmill, Joinery, Carving, Assembly, Varnish, Upholstery]),
        new(27, FinalLevel: 55, [Sawmill, Kiln, Lathe, Joinery, Assembly, Paint, Varnish]),
        new(28, FinalLevel: 55, [Sawmill, Kiln, Joinery, Carving, Sanding, Varnish, Packing]),
        new(29, FinalLevel: 60, [Sawmill, Lathe, Joinery, Assembly, Paint, Upholstery, Inspection]),
        new(30, FinalLevel: 60, [Sawmill, Kiln, Lathe, Carving, Assembly, Paint, Varnish]),

        new(31, FinalLevel: 65, [Sawmill, Kiln, Joinery, Carving, Assembly, Varnish, Inspection]),
        new(32, FinalLevel: 65, [Sawmill, Lathe, Joinery, Sanding, Paint, Upholstery, Packing]),
        new(33, FinalLevel: 70, [Sawmill, Kiln, Lathe, Carving, Assembly, Paint, Inspection]),
        new(34, FinalLevel: 70, [Sawmill, Joinery, Carving, Assembly, Paint, Varnish, Upholstery]),
        new(35, FinalLevel: 75, [Sawmill, Kiln, Lathe, Joinery, Assembly, Varnish, Packing]),
        new(36, FinalLevel: 75, [Sawmill, Kiln, Joinery, Carving, Sanding, Paint, Varnish]),
        new(37, FinalLevel: 80, [Sawmill, Lathe, Carving, Assembly, Paint, Upholstery, Inspection]),
        new(38, FinalLevel: 80, [Sawmill, Kiln, Joinery, Assembly, Paint, Varnish, Packing]),
        new(39, FinalLevel: 70, [Sawmill, Kiln, Lathe, Joinery, Carving, Assembly, Paint, Varnish]),
        new(40, FinalLevel: 70, [Sawmill, Kiln, Lathe, Joinery, Assembly, Varnish, Upholstery, Inspection]),

        new(41, FinalLevel: 75, [Sawmill, Kiln, Joinery, Carving, Sanding, Paint, Varnish, Inspection]),
        new(42, FinalLevel: 75, [Sawmill, Lathe, Joinery, Carving, Assembly, Paint, Upholstery, Packing]),
        new(43, FinalLevel: 80, [Sawmill, Kiln, Lathe, Joinery, Assembly, Paint, Varnish, Packing]),
        new(44, FinalLevel: 80, [Sawmill, Kiln, Lathe, Carving, Sanding, Assembly, Varnish, Inspection]),
        new(45, FinalLevel: 85, [Sawmill, Kiln, Joinery, Carving, Assembly, Paint, Varnish, Upholstery]),
        new(46, FinalLevel: 85, [Sawmill, Lathe, Joinery, Carving, Sanding, Paint, Varnish, Packing]),
        new(47, FinalLevel: 90, [Sawmill, Kiln, Lathe, Joinery, Assembly, Paint, Inspection, Packing]),
        new(48, FinalLevel: 90, [Sawmill, Kiln, Lathe, Carving, Assembly, Varnish, Upholstery, Inspection]),
        new(49, FinalLevel: 95, [Sawmill, Kiln, Joinery, Carving, Assembly, Paint, Varnish, Packing]),
        new(50, FinalLevel: 100, [Sawmill, Kiln, Lathe, Joinery, Carving, Paint, Varnish, Upholstery]),
    ];

    /// <summary>
    /// The numbers lie above 100 because StagePlan.IsEvent tests just that, which gives these
    /// stages the event layer curve, a price scale of 1, and a single manager of level 1 in each
    /// room. They stay out of Campaign because the collection book groups that list by world: stage
    /// 101 would count as world (101 - 1) / 10 + 1 = 11 and add a page of its own. With six work
    /// rooms each, their trucks stand on layer 7.
    /// </summary>
    public static IReadOnlyList<StagePlan> Events { get; } =
    [
        new(101, FinalLevel: 115, [Sawmill, Joinery, Sanding, Paint, Upholstery, Packing]),
        new(102, FinalLevel: 115, [Sawmill, Carving, Assembly, Paint, Varnish, Inspection]),
    ];

    /// <summary>
    /// Joins the two lists lazily, anew on each read, with the campaign first, so the stage and
    /// guest tables list stages 1 to 50 and then 101 and 102. A stage yields two more StageInfo
    /// rows than it has rooms, for the door and the truck. Code that must leave out the events, as
    /// the collection book does, reads Campaign instead.
    /// </summary>
    public static IEnumerable<StagePlan> All => Campaign.Concat(Events);
}
