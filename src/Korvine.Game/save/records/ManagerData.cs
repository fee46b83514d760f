using R3;

namespace Korvine.Game;

/// <summary>An owned manager card. A change of its level saves itself; one of its copies does not.</summary>
public sealed partial class ManagerData : IReadOnlyData
{
    public int ManagerIdx { get; set; }

    /// <summary>Spare copies, beyond the card itself.</summary>
    public int ManagerCount { get => ManagerCntProperty.Value; set => ManagerCntProperty.Value = value; }

    public int ManagerLv { get => ManagerLvProperty.Value; set => ManagerLvProperty.Value = value; }

    /// <summary>When a stake-out card last paid.</summary>
    [NormalOnly]
    public DateTime earnItemTime { get; set; }

    public ReactiveProperty<int> ManagerCntProperty { get; } = new();

    public ReactiveProperty<int> ManagerLvProperty { get; } = new();

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    void IReadOnlyData.Create(Action save) => ManagerLvProperty.Subscribe(_ => save());
}
