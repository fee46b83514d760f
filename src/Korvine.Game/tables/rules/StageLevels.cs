/*
 * Builds a list of levels for the door, the end room and each depth that LayerAdd gives for the
 * mode, all in the constructor, and answers lookups from those lists. Grow extends each list from
 * a level 1 entry through the chosen bands, so the bands field has to be filled before the first
 * call to it. Lookups return copies, which keeps a caller's buffs out of the stored levels.
 * StageUpgradeExtension keeps one instance for the stage being played and forwards to it.
 */
namespace Qor;

/// <summary>
/// Every level of every room of one stage, before buffs. Each percentage truncates before the next is applied, so the
/// levels can only be grown one from another. Needs no running game. A level out of range reads as the nearest one.
/// </summary>
public sealed class StageLevels
{
    /// <summary>
    /// Expected in ascending order of level: Grow adds nothing for a band whose end is already
    /// reached, and MaxLevel reads the last one.
    /// </summary>
    private readonly StageUpgradeData[] bands;
    private readonly List<StageUpgradeAlreadyData> createRoom;
    private readonly List<StageUpgradeAlreadyData> endRoom;
    private readonly Dictionary<int, List<StageUpgradeAlreadyData>> workRooms = [];

    public StageLevels(ContentFolder content, int stageIdx, bool isEventMode)
    {
        var upgrades = Table.Read<StageUpgrade>(content);
        var stages = Table.Read<StageInfo>(content);
        var rooms = Table.Read<RoomInfo>(content);
        if (stages.RowsOf(stageIdx) is not [var door, .., var exit])
            throw stages.Source.Error($"stage {stageIdx} needs a door and an end room");

        int startStage = upgrades.GetUpgradeTragetStage(stageIdx);
        bands = [.. upgrades.DataList.Where(band => band.start_stage == startStage)];
        GradeLevels = [1, .. bands.Select(band => band.level)];

        createRoom = Grow(
            FirstLevel(rooms.GetData(door.object_idx)),
            band => (band.type_1_value_increase, band.type_1_cost_increase, band.type_1_speed_increase));
        endRoom = Grow(
            FirstLevel(rooms.GetData(exit.object_idx)),
            band => (band.type_3_value_increase, band.type_3_cost_increase, band.type_3_speed_increase));

        foreach (LayerAddData depth in Table.Read<LayerAdd>(content).DataList)
        {
            if (depth.stage_type != (isEventMode ? 1 : 0))
                continue;

            // A depth beyond the stage's rooms still gets a list, grown from the table's empty
            // row, so WorkRoom returns null only for depths not listed for this mode.
            RoomInfoData room = stages.Find((stageIdx, depth.layer)) is { } place ? rooms.GetData(place.object_idx) : rooms.Empty;
            workRooms[depth.layer] = Grow(
                FirstLevel(room, depth),
                band => (band.type_2_value_increase, band.type_2_cost_increase, band.type_2_speed_increase));
        }
    }

    /// <summary>1, then the last level of each band.</summary>
    public IReadOnlyList<int> GradeLevels { get; }

    public int MaxLevel => GradeLevels[^1];

    public StageUpgradeAlreadyData CreateRoom(int level) => Copy(createRoom, level);

    public StageUpgradeAlreadyData EndRoom(int level) => Copy(endRoom, level);

    /// <summary>Null for a layer that <see cref="LayerAdd"/> does not list.</summary>
    public StageUpgradeAlreadyData? WorkRoom(int layer, int level) =>
        workRooms.TryGetValue(layer, out List<StageUpgradeAlreadyData>? steps) ? Copy(steps, level) : null;

    /// <summary>
    /// Level n sits at index n - 1. The copy constructor leaves out nextLevel, which then reads as
    /// level + 1.
    /// </summary>
    private static StageUpgradeAlreadyData Copy(List<StageUpgradeAlreadyData> steps, int level) =>
        new(steps[Math.Clamp(level, 1, steps.Count) - 1]);

    private static StageUpgradeAlreadyData FirstLevel(RoomInfoData room) =>
        new() { level = 1, ObjectValue = room.value, UpgradePrice = room.upgrade_cost, ProductionSpeed = room.speed };

    /// <summary>
    /// Value and price are whole-number divisions that drop the remainder; the cast keeps the
    /// fraction of the seconds.
    /// </summary>
    private static StageUpgradeAlreadyData FirstLevel(RoomInfoData room, LayerAddData depth) => new()
    {
        level = 1,
        ObjectValue = room.value * depth.value_add / 100,
        UpgradePrice = room.upgrade_cost * depth.room_upgrade_add / 100,
        ProductionSpeed = (float)room.speed * depth.speed_add / 100,
    };

    private List<StageUpgradeAlreadyData> Grow(
        StageUpgradeAlreadyData first, Func<StageUpgradeData, (int Value, int Cost, int Speed)> ratesOf)
    {
        List<StageUpgradeAlreadyData> steps = [first];
        foreach (StageUpgradeData band in bands)
        {
            var rates = ratesOf(band);
            // Bands ending at 10 and 25 supply levels 2 to 10 and 11 to 25.
            while (steps[^1] is var last && last.level < band.level)
            {
                // Only the step that lands on a band's last level gets the bonus: 100 at a rate of
                // 110 with a bonus of 2 becomes 220, otherwise 110.
                int gradeFactor = last.nextLevel == band.level ? band.value_grade_bonus : 1;
                steps.Add(new StageUpgradeAlreadyData
                {
                    level = last.nextLevel,
                    ObjectValue = last.ObjectValue * gradeFactor * rates.Value / 100,
                    UpgradePrice = last.UpgradePrice * rates.Cost / 100,
                    ProductionSpeed = (1000f - rates.Speed) * last.ProductionSpeed / 1000,
                });
            }
        }

        return steps;
    }
}
