using R3;

namespace Korvine.Game;

/// <summary>A collected entry of the collection book.</summary>
public sealed partial class BookData : IReadOnlyData
{
    public int WorldIdx { get; set; }

    public int Idx { get; set; }

    /// <summary>1 once the entry's first reward of gems was taken.</summary>
    public int isReceive { get; set; }

    /// <summary>When its coins were last collected.</summary>
    public DateTime earnItemTime { get; set; }

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();

    public void Create(int worldIdx, int idx) => (WorldIdx, Idx) = (worldIdx, idx);
}
