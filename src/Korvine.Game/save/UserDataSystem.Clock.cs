namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>
    /// Ends a boost that a clock set back since has left running for longer than a boost can last, at that length from now.
    /// It is the one saved time that is moved: the other waits are only shown at most their period
    /// (<see cref="TimeSystem.SecondsLeft"/>), because moving them earlier would let a clock set back and forth end them.
    /// </summary>
    /// <returns>Whether a boost was shortened.</returns>
    private bool ShortenBoostsFromTheFuture()
    {
        DateTime latest = Now.AddSeconds(Root.BuffManager.booster_max_limit_time);
        bool moved = false;
        foreach (IPlayerRecord record in new IPlayerRecord[] { userData, evtUserData })
        {
            if (record.BoostEndTime > latest)
                (record.BoostEndTime, moved) = (latest, true);
        }

        return moved;
    }
}
