using R3;

namespace Korvine.Game;

/// <summary>The offer of fish for an advertisement.</summary>
public sealed class FreeFishData : IReadOnlyData
{
    public int fish_cnt { get; set; }

    public DateTime last_view_time { get; set; }

    public ReactiveProperty<int> RemainTimeProperty { get; } = new();
}
