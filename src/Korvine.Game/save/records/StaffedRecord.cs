using R3;

namespace Korvine.Game;

/// <summary>What rooms and the event roulette share: a level, and three slots that each hold a card or -1.</summary>
public abstract partial class StaffedRecord
{
    public ReactiveProperty<int> LevelProperty { get; } = new(1);

    public ReactiveProperty<int> ManagerProperty { get; } = new(-1);

    public ReactiveProperty<int> Manager2Property { get; } = new(-1);

    public ReactiveProperty<int> Manager3Property { get; } = new(-1);

    /// <summary>Slot 1, slot 2, and for any other number slot 3.</summary>
    public ReactiveProperty<int> ManagerSlot(int slot) => slot switch
    {
        1 => ManagerProperty,
        2 => Manager2Property,
        _ => Manager3Property,
    };
}
