/*
 * Stores a room's columns, where the staffing, level and slot columns are views of observables, so
 * writing one notifies its subscribers at once. Level and slot count start at 1, and the three
 * managers at -1, an empty slot.
 */
using R3;

namespace Korvine.Game;

/// <summary>A room of a stage, opened or not.</summary>
public sealed partial class RoomData : StaffedRecord, IReadOnlyData
{
    public int RoomIndex { get; set; }

    public bool IsOpend { get; set; }

    public int SlotCount { get => SlotCountProperty.Value; set => SlotCountProperty.Value = value; }

    public int Level { get => LevelProperty.Value; set => LevelProperty.Value = value; }

    public int Manager { get => ManagerProperty.Value; set => ManagerProperty.Value = value; }

    public int Manager2 { get => Manager2Property.Value; set => Manager2Property.Value = value; }

    public int Manager3 { get => Manager3Property.Value; set => Manager3Property.Value = value; }

    public ReactiveProperty<int> SlotCountProperty { get; } = new(1);
}
