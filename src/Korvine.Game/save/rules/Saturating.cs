using R3;

namespace Korvine.Game;

/// <summary>Arithmetic on 32-bit balances that stops at the ends of the range instead of wrapping.</summary>
public static class Saturating
{
    public static int Sum(int value, long change) => int.CreateSaturating(value + change);

    public static void AddSaturating(this ReactiveProperty<int> balance, long change) =>
        balance.Value = Sum(balance.Value, change);
}
