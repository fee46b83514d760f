using static Korvine.Tools.WorkRoom;

namespace Korvine.Tools;

/// <summary>Each stage's rooms, its guest and its place in the collection book.</summary>
public sealed class StageTables : ITableGenerator
{
    private const int None = -1;
    private const int LogPicture = 1;
    private const int FinishedPictures = 100;
    private const int CatRoom = StagePlan.StagesPerWorld + 1;
    private const int RouletteCoins = 1;
    private const int MiniGameCoins = 2;

    // The tutorial winds it down while the player watches, which takes a second for every 300.
    private const int FirstCoolDown = 900;

    /// <summary>The rooms that leave a piece unfinished, in the order of their pictures, which follow the log's.</summary>
    private static readonly WorkRoom[] Steps = [Sawmill, Kiln, Lathe, Joinery, Carving, Sanding, Assembly, Paint, Varnish];

    /// <summary>From which stage on the managers of a stage's last work room need each further level.</summary>
    private static readonly int[] ManagerLevelStages = [1, 6, 13, 21, 31, 41];

    public IEnumerable<GeneratedTable> Generate() => [StageInfo(), StageNpc(), Collection()];

    private static GeneratedTable StageInfo()
    {
        var table = new GeneratedTable("StageInfo", "idx,layer,layer_cost,object_idx,furiture_idx,card_level,card_count");
        foreach (StagePlan stage in StagePlans.All)
        {
            for (int layer = 0; layer <= stage.TruckLayer; layer++)
            {
                bool isWork = layer > 0 && layer < stage.TruckLayer;
                table.Add(stage.Number, layer, isWork ? checked(Economy.OpeningPrice * stage.PriceScale) : None,
                    stage.RoomAt(layer), Picture(stage, layer), ManagerLevel(stage, layer), ManagerCount(stage, layer));
            }
        }

        return table;
    }

    private static int Picture(StagePlan stage, int layer)
    {
        if (layer == 0)
            return LogPicture;
        if (layer == stage.TruckLayer)
            return None;

        int step = Array.IndexOf(Steps, stage.Rooms[layer - 1]);
        return step < 0 || layer == stage.Rooms.Count ? FinishedPictures + stage.Number : LogPicture + 1 + step;
    }

    /// <summary>Every second room up from the last asks one level less, so that a stage is easy to get running.</summary>
    private static int ManagerLevel(StagePlan stage, int layer) => stage.IsEvent ? 1
        : Math.Max(1, ManagerLevelStages.Count(from => from <= stage.Number) - (Math.Abs(stage.Rooms.Count - layer) + 1) / 2);

    private static int ManagerCount(StagePlan stage, int layer) =>
        !stage.IsEvent && stage.World > 2 && layer == stage.Rooms.Count ? 2 : 1;

    private static GeneratedTable StageNpc()
    {
        var table = new GeneratedTable("StageNpc", "stage,img,color,name,desc");
        foreach (int stage in StagePlans.All.Select(plan => plan.Number))
            table.Add(stage, "", "", $"str_guest_{stage:D2}", $"str_guest_{stage:D2}_wish");
        return table;
    }

    private static GeneratedTable Collection()
    {
        var table = new GeneratedTable("Collection", "group,idx,name,coin_type,count,cooltime");
        foreach (IGrouping<int, StagePlan> world in StagePlans.Campaign.GroupBy(stage => stage.World))
        {
            foreach ((int index, StagePlan stage) in world.Index())
            {
                table.Add(world.Key, index + 1, $"str_furniture_{stage.Number:D2}",
                    index % 2 == 0 ? RouletteCoins : MiniGameCoins,
                    15 + (5 * world.Key), stage.Number == 1 ? FirstCoolDown : TimeSpan.SecondsPerHour * (1 + (index / 4)));
            }

            table.Add(world.Key, CatRoom, $"str_cat_room_{world.Key:D2}", RouletteCoins, 50 + (50 * world.Key),
                TimeSpan.SecondsPerHour * 8);
        }

        return table;
    }
}
