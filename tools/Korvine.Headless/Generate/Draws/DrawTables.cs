namespace Korvine.Tools;

/// <summary>
/// Everything that is left to chance: the chests, trades and wheels, and the one table of groups they draw from.
/// </summary>
public sealed class DrawTables : ITableGenerator
{
    public IEnumerable<GeneratedTable> Generate()
    {
        var groups = new DrawGroups();
        RewardDraws.AddTo(groups);
        return
        [
            ChestTable.Generate(groups),
            TradeTable.Generate(groups),
            HeartWheelTable.Generate(groups),
            EventWheelTable.Generate(groups),
            groups.Table,
        ];
    }
}
