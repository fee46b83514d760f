/*
 * Forwards to the Piggy object; PiggyCash is its Gems property itself, which Load sets from the
 * saved userData.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public PiggyBank Piggy { get; }

    public ReactiveProperty<int> PiggyCash => Piggy.Gems;

    /// <inheritdoc cref="PiggyBank.Earn"/>
    public void EarnPiggyCash(Vector2 startPos) => Piggy.Earn(startPos);

    public void AddPiggyCash(int value) => Piggy.Add(value);

    public void ResetPiggyCash() => Piggy.Reset();
}
