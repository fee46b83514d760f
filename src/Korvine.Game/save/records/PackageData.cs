using R3;

namespace Korvine.Game;

/// <summary>A package on offer. A purchase saves itself.</summary>
public sealed partial class PackageData : IReadOnlyData
{
    public int PackageIdx { get; set; }

    public int PackagedRewardGroup { get; set; }

    public DateTime StartTime { get; set; }

    public int BuyCount { get => BuyCntProperty.Value; set => BuyCntProperty.Value = value; }

    /// <summary>The length of the offer in seconds.</summary>
    public int LimitTime { get; set; }

    public DateTime LastPurchaseTime { get; set; }

    public ReactiveProperty<int> BuyCntProperty { get; } = new();

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    void IReadOnlyData.Create(Action save) => BuyCntProperty.Subscribe(_ => save());
}
