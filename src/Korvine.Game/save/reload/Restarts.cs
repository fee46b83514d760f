namespace Korvine.Game;

/// <summary>
/// Starting over: a reset that keeps only the player's account, a rebirth that keeps what lasts, and what a reload forgets
/// because the save that it comes back to is not the one that the live state came from. The reset and rebirth popups start
/// over, and the game root's reload forgets. The new save is written before anything is torn down, so a failure leaves the
/// running game just as it was.
/// </summary>
public sealed class Restarts
{
    private readonly UserDataSystem player;

    internal Restarts(UserDataSystem player) => this.player = player;

    /// <summary>
    /// Starts over with only the player's account. The gems are taken here, not by the caller: they are paid in the very
    /// transaction that resets, or not at all.
    /// </summary>
    /// <returns>False when the gems do not suffice, or the save could not be rewritten, which the player has been told.</returns>
    public bool Reset(int price)
    {
        if (player.Cash.Value < price || !TryStartOver(old => KeptRecords.AfterReset(old, price)))
            return false;

        Root.Reload(finish: _ => Root.HideBottomBar());
        player.Absences.DeleteEventOfflineData();
        return true;
    }

    /// <summary>Starts over with one more rebirth, keeping the lasting currencies, items, abilities and the event.</summary>
    /// <returns>False when the save could not be rewritten, which the player has been told.</returns>
    public bool StartRebirth()
    {
        if (!TryStartOver(KeptRecords.AfterRebirth))
            return false;

        // The new save has the count already, but the live state only takes it from there a frame later.
        Analytics.SendToAll("m_reborn", ("count", ++player.Rebirth));
        Root.ReloadAfterRebirth();
        return true;
    }

    /// <summary>Drops what a load only adds to, for when the save that comes is not the one that this state came from.</summary>
    internal void ForgetReplacedSave()
    {
        foreach (ModeData mode in new[] { player.NormalMode, player.EventMode })
        {
            Array.Clear(mode.QuestActiveOrders);
            mode.GameNotifications.Clear();
        }

        // The time since the last login has been played, and must not be paid as an absence.
        if (GameRoot.isEventMode)
            player.Absences.SetUserLastLoginTime(Now);
        player.Absences.DeleteOfflineData();
    }

    private bool TryStartOver(Func<SaveRecords, SaveRecords> keep)
    {
        if (Root.IsReloading || !player.Saving.RequireCompleteLoad())
            return false;

        bool written = player.Saving.TryRewrite(keep(player.Saving.CurrentRecords()));
        if (!written)
            player.Saving.Announce(Saving.SaveFailedKey);
        return written;
    }
}
