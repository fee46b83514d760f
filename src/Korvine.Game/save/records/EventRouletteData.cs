using R3;

namespace Korvine.Game;

/// <summary>The event stage's roulette room.</summary>
public sealed partial class EventRouletteData : StaffedRecord, IReadOnlyData
{
    public int RouletteIdx { get; set; }

    public int Level { get => LevelProperty.Value; set => LevelProperty.Value = value; }

    public int Manager { get => ManagerProperty.Value; set => ManagerProperty.Value = value; }

    public int Manager2 { get => Manager2Property.Value; set => Manager2Property.Value = value; }

    public int Manager3 { get => Manager3Property.Value; set => Manager3Property.Value = value; }

    /// <summary>Spins since the last level-up.</summary>
    public int RouletteCnt { get => RouletteCntProperty.Value; set => RouletteCntProperty.Value = value; }

    /// <summary>Spins of the whole season.</summary>
    public int JackPotCheckCnt { get; set; }

    /// <summary>
    /// The reward of the spin that has won a turn of the jackpot wheel, until that wheel is spun or closed; 0 when none. Kept
    /// with the spin, so that a game ended before the wheel is spun offers it again.
    /// </summary>
    public int JackPotRewardIdx { get; set; }

    public ReactiveProperty<int> RouletteCntProperty { get; } = new();
}
