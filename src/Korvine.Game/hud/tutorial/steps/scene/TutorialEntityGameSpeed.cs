namespace Korvine.Game;

/// <summary>Hurries the game until some money is earned, an item walks, or some real seconds have passed.</summary>
public sealed class TutorialEntityGameSpeed : TutorialEntity
{
    private const float Speed = 3;

    [Setting(Main = true)] private float speedTime;
    [Setting] private bool waitPrisoner;
    [Setting] private int waitGetMoney;

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAtSpeed(Speed, waitGetMoney > 0 ? UntilEarned()
            : waitPrisoner ? Wait.Until(() => InGame.FirstItem is { Active: true })
            : Wait.RealSeconds(speedTime));
    }

    // A player who has the sum already need not earn it.
    private Wait UntilEarned()
    {
        BigInteger prevMoney = User.Money.Value;
        BigInteger goal = prevMoney >= waitGetMoney ? prevMoney : prevMoney + waitGetMoney;
        return Wait.Until(() => User.Money.Value >= goal);
    }
}
