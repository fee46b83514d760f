using R3;

namespace Korvine.Game;

/// <summary>An owned item. A change of its count saves itself.</summary>
public sealed partial class ItemData : IReadOnlyData
{
    public int ItemID { get; set; }

    public int Count { get => CountProperty.Value; set => CountProperty.Value = value; }

    public ReactiveProperty<int> CountProperty { get; } = new();

    public void SetCnt(int cnt) => CountProperty.Value = cnt;

    void IReadOnlyData.Create(Action save) => CountProperty.Subscribe(_ => save());
}
