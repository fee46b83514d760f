namespace Korvine.Tools;

/// <summary>One stage as designed: the door on layer 0, its work rooms on layers 1 to n, then the truck.</summary>
internal sealed record StagePlan(int Number, int FinalLevel, IReadOnlyList<WorkRoom> Rooms)
{
    public const int StagesPerWorld = 10;
    public const int Door = 31101;
    public const int Truck = 33101;

    public bool IsEvent => Number > 100;

    public int World => ((Number - 1) / StagesPerWorld) + 1;

    public int TruckLayer => Rooms.Count + 1;

    public LayerCurve Layers => IsEvent ? Economy.EventLayers : Economy.NormalLayers;

    /// <summary>The factor on every price of the stage.</summary>
    public int PriceScale => IsEvent ? 1 : Economy.PriceScale(Number);

    public int RoomAt(int layer) => layer == 0 ? Door : layer == TruckLayer ? Truck : (int)Rooms[layer - 1];

    /// <summary>The price of a room's first upgrade, before <see cref="PriceScale"/>.</summary>
    public double FirstPrice(int layer) =>
        layer == 0 ? Economy.Door.Price
        : layer == TruckLayer ? Economy.Truck.Price
        : Economy.Work.Price * Layers.Price(layer);
}
