namespace Korvine.Tools;

/// <summary>The boxes of the scratch game. A beginner's card opens about five of them in one game.</summary>
public sealed class ScratchGameTables : ITableGenerator
{
    private const int Boxes = 15;

    private static readonly Line hitPoints = new(6000, 2000);
    private static readonly Line coins = new(10, 3);

    public IEnumerable<GeneratedTable> Generate()
    {
        var boxes = new GeneratedTable("Minigame", "level,hp,reward_count");
        for (int level = 1; level <= Boxes; level++)
            boxes.Add(level, hitPoints.At(level), coins.At(level));

        // The gift stays empty: every reset and rebirth would grant it again.
        var gifts = new GeneratedTable("MiniGameGive", "stage,card,miniCoin");
        foreach (StagePlan stage in StagePlans.Campaign)
            gifts.Add(stage.Number, 0, 0);

        return [boxes, gifts];
    }
}
