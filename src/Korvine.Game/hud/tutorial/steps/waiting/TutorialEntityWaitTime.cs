/*
 * Hands Done to After, which calls it once waitTime real seconds have passed.
 */
namespace Korvine.Game;

/// <summary>Waits for some real seconds.</summary>
public sealed class TutorialEntityWaitTime : TutorialEntity
{
    [Setting(Main = true)] private float waitTime;

    public override void StartEntity()
    {
        base.StartEntity();
        After(Wait.RealSeconds(waitTime), Done);
    }
}
