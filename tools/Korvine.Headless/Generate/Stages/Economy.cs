namespace Korvine.Tools;

/// <summary>The numbers that set the pace of production. Retune here, then run <c>generate</c>.</summary>
internal static class Economy
{
    /// <summary>Percent of the previous level's price, for every room.</summary>
    public const int PriceGrowth = 113;

    /// <summary>The factor on a room's value at each of <see cref="RankLevels"/>.</summary>
    public const int RankBonus = 2;

    public const int RankInterval = 25;
    public const int MaxLevel = 300;

    public static RoomCurve Door { get; } = new(Value: 20, Seconds: 3, MinSeconds: 1, Price: 20, ValueGrowth: 107, SpeedUp: 4);

    public static RoomCurve Work { get; } = new(Value: 40, Seconds: 4, MinSeconds: 1, Price: 30, ValueGrowth: 107, SpeedUp: 8);

    public static RoomCurve Truck { get; } = new(Value: 250, Seconds: 5, MinSeconds: 2, Price: 30, ValueGrowth: 109, SpeedUp: 4);

    /// <summary>One log pays for a new player's first work room.</summary>
    public static int OpeningPrice => Door.Value;

    public static LayerCurve NormalLayers { get; } = new(ValueStep: 9, PriceStep: 12, Opening: 4);

    public static LayerCurve EventLayers { get; } = new(ValueStep: 10, PriceStep: 30, Opening: 5);

    /// <summary>The second, third and fourth work slot, in percent of the room's opening price.</summary>
    public static IReadOnlyList<int> SlotPrices { get; } = [300, 1500, 6000];

    public static IEnumerable<int> RankLevels =>
        Enumerable.Range(1, MaxLevel / RankInterval).Select(rank => rank * RankInterval).Prepend(10);

    /// <summary>How much dearer a stage is than it pays, which managers, abilities and boosts have to make up.</summary>
    private static (int Stage, double Factor)[] Hardness { get; } =
        [(1, 1), (3, 1), (5, 3.4), (7, 5.1), (10, 5.2), (20, 5), (30, 6), (40, 6), (50, 5)];

    /// <summary>The factor on every room's value, won by clearing the stage before. It rises with every stage.</summary>
    public static int ValueScale(int stage) => (int)Amount.Round(stage * Math.Pow(1.12, stage - 1));

    public static int PriceScale(int stage)
    {
        int next = Array.FindIndex(Hardness, point => point.Stage > stage);
        if (next < 0)
            return (int)Amount.Round(ValueScale(stage) * Hardness[^1].Factor);

        var (from, to) = (Hardness[next - 1], Hardness[next]);
        double progress = (double)(stage - from.Stage) / (to.Stage - from.Stage);
        return (int)Amount.Round(ValueScale(stage) * from.Factor * Math.Pow(to.Factor / from.Factor, progress));
    }
}

/// <summary>A type of room at level 1, its value's growth per level in percent and its time's fall in per mille.</summary>
internal sealed record RoomCurve(int Value, int Seconds, int MinSeconds, int Price, int ValueGrowth, int SpeedUp);

/// <summary>How much more each work room adds and costs than the one above it.</summary>
internal sealed record LayerCurve(int ValueStep, int PriceStep, int Opening)
{
    public double Value(int layer) => Math.Pow(ValueStep, Math.Max(layer - 1, 0));

    public double Price(int layer) => Math.Pow(PriceStep, Math.Max(layer - 1, 0));

    /// <summary>The factor on <see cref="Economy.OpeningPrice"/>.</summary>
    public double Build(int layer) => layer <= 1 ? 1 : Opening * Price(layer);
}
