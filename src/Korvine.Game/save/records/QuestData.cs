using R3;

namespace Korvine.Game;

/// <summary>A quest of a stage. Taking its reward saves itself; progress does not.</summary>
public sealed partial class QuestData : IReadOnlyData
{
    public int QuestOrder { get; set; }

    public BigInteger QuestValue { get => QvProperty.Value; set => QvProperty.Value = value; }

    public bool ReceviedReward { get => ReceviedProperty.Value; set => ReceviedProperty.Value = value; }

    public ReactiveProperty<BigInteger> QvProperty { get; } = new();

    public ReactiveProperty<bool> ReceviedProperty { get; } = new();

    void IReadOnlyData.Create(Action save) => ReceviedProperty.Subscribe(_ => save());
}
