namespace Qor;

/// <summary>One level of one room. Lookups hand out copies, which the caller is free to buff.</summary>
public sealed class StageUpgradeAlreadyData()
{
    public StageUpgradeAlreadyData(StageUpgradeAlreadyData clone) : this()
    {
        level = clone.level;
        ObjectValue = clone.ObjectValue;
        UpgradePrice = clone.UpgradePrice;
        ProductionSpeed = clone.ProductionSpeed;
    }

    public int level { get; set; }

    /// <summary>The level that <see cref="UpgradePrice"/> buys: the next one, unless an offer covers several.</summary>
    public int nextLevel { get => Math.Max(field, level + 1); set; }

    /// <summary>What one work cycle adds to an item; for the end room, what one trip carries.</summary>
    public BigInteger ObjectValue { get; set; }

    /// <summary>The price of the next level.</summary>
    public BigInteger UpgradePrice { get; set; }

    /// <summary>Seconds per work cycle.</summary>
    public float ProductionSpeed { get; set; }
}
