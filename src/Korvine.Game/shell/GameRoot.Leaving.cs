namespace Korvine.Game;

public sealed partial class GameRoot
{
    private const double SecondsBetweenSignsOfLife = 5;

    private double nextSignOfLife;

    /// <summary>
    /// False until the absence before this start or change of mode has been counted. Until then the stored last-login time
    /// is all that remembers it, so nothing may overwrite that.
    /// </summary>
    public bool IsOfflineOfferSettled { get; set; }

    private bool IsBeingPlayed => IsOfflineOfferSettled && !IsReloading && !InGame.IsSwitching;

    // A game that is killed stores no time of leaving, and the time played would be paid as an absence.
    private void GiveSignOfLife()
    {
        if (!IsBeingPlayed || Scene.Host.Uptime < nextSignOfLife)
            return;

        nextSignOfLife = Scene.Host.Uptime + SecondsBetweenSignsOfLife;
        UserData.Absences.AdvanceLastLoginTime(Now);
    }

    private void OnBackKey()
    {
        if (Ads.IsShowing)
            return;
        bool covered = UISystem.IsLocked || UISystem.IsShowing<LoadingPage>() || UISystem.IsShowing<PageEventSwap>();
        if (covered || TutorialSystem.IsActive())
            return;

        if (UISystem.GetOpenPopupCount() > 0)
            UISystem.ClosePopupBackBtn();
        else if (eventMode)
            PopupMessage.Ask("str_popup_title_exit_event", "str_popup_desc_exit_event", InGame.ReturnToNormalGame);
        else
            PopupMessage.Ask("str_popup_title_exit", "str_popup_desc_exit", Quit);
    }

    private void Quit()
    {
        SaveBeforeLeaving();
        UISystem.LockScreen(true, true);
        WaitSecondCallback(1, QorNative.AndroidExit);
    }

    private void SaveBeforeLeaving()
    {
        if (!init)
            return;

        if (IsOfflineOfferSettled)
            UserData.SetUserLastLoginTime(Now);
        UserData.Saving.Flush();
        Preferences.Current.Flush();
    }

    private void OnApplicationPause(bool pause)
    {
        if (!init)
            return;

        PluginSystem.OnApplicationPause(pause);
        if (pause)
            SaveBeforeLeaving();
        else if (IsBeingPlayed && !TutorialSystem.IsActive())
            OfflineEarnings.OfferOnResume();
    }
}
