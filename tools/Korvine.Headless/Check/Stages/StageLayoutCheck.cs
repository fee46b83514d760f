/*
 * Checks the shape of each stage in StageInfo. Check groups the rows by idx, tests each stage as a
 * whole and then passes its rows to CheckLayer, which derives from a layer's position the type of
 * room that must stand there. One last test protects the room that a lesson relies on.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Tools;

/// <summary>A stage is a door, work rooms and an end room, each with its prices, and has its rows in the other tables.</summary>
public sealed class StageLayoutCheck : RowCheck
{
    private const int EquipLessonStage = 3;
    private const int EquipLessonRoom = 32304;

    protected override void Check()
    {
        var stages = Read<StageInfo>();
        foreach (IGrouping<int, StageInfoData> stage in stages.DataList.GroupBy(row => row.idx))
        {
            SourceLine at = stages.WhereIs(stage.First());
            // Layers without gaps from 0 let CheckLayer take the row count less one as the last
            // layer: six rows are layers 0 to 5.
            RequireRun(stage.Select(row => row.layer), 0, at, "a stage's layers");
            Require(stage.Count() >= 3, at, "a stage needs a door, a work room and an end room");
            Require(stage.DistinctBy(row => row.object_idx).Count() == stage.Count(), at, "a room stands twice in the stage");
            RequireRow(Read<StageClear>(), stage.Key);
            RequireRow(Read<StageNpc>(), stage.Key);
            foreach (StageInfoData row in stage)
                CheckLayer(row, stage.Count() - 1, stages.WhereIs(row));
        }

        Require(stages.RowsOf(EquipLessonStage).Any(row => row.object_idx == EquipLessonRoom), stages.Source,
            $"the lesson on managers needs room {EquipLessonRoom} on stage {EquipLessonStage}");
    }

    private void CheckLayer(StageInfoData row, int lastLayer, SourceLine at)
    {
        E_ROOMTYPE type = row.layer == 0 ? E_ROOMTYPE.E_CREATE_ROOM
            : row.layer == lastLayer ? E_ROOMTYPE.E_END_ROOM
            : E_ROOMTYPE.E_PHYSICAL_ROOM;
        Require(Read<RoomInfo>().Find(row.object_idx)?.RoomType == type, at, $"this layer needs a room of type {(int)type}");
        // The test works both ways: the door and the end room need a negative cost, and a physical
        // room needs zero or more.
        Require(row.layer_cost < 0 == (type != E_ROOMTYPE.E_PHYSICAL_ROOM), at, "only the door and the end room start open");
        // Only the last layer may go without a picture, which a negative index stands for.
        Require(row.furiture_idx >= 0 || row.layer == lastLayer, at, "an item needs a picture in this room");
        Require(row is { card_level: >= 1 and <= MAX_MANAGER_LEVEL, card_count: >= 1 and <= MAX_JAILER_COUNT }, at,
            "no managers can meet card_level and card_count");
        // The second part of the key is 1 for event stages and 0 for the others.
        RequireRow(Read<LayerAdd>(), (row.layer, Read<EventInfo>().Stages().Contains(row.idx) ? 1 : 0));
    }
}
