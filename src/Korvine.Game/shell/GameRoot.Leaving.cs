namespace Korvine.Game;

public sealed partial class GameRoot
{
    private DateTime pausedAt;

    /// <summary>
    /// False until the earnings of the absence before this start have been offered and dealt with. Until then the stored
    /// last-login time is all that remembers them, so neither pausing nor quitting may overwrite it.
    /// </summary>
    public bool IsOfflineOfferSettled { get; set; }

    /// <summary>The most seconds of an absence that are paid for.</summary>
    public int OfflineMaxSeconds =>
        Define.Value("offline_max_time") + BuffManager.GetAbilityBuffValue(AbilityType.OfflineTime).buffValue;

    /// <summary>Whether the event is being played and its roulette room earns during an absence too.</summary>
    public bool IsEventRouletteAuto =>
        eventMode && UserData.isRoomAuto(Tables.Get<EventInfo>().GetData(UserData.EventIdx.Value).roulette_idx, -1);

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
        UserData.Flush();
        Preferences.Current.Flush();
    }

    private void OnApplicationPause(bool pause)
    {
        if (pause)
            pausedAt = Now;
        if (!init)
            return;

        PluginSystem.OnApplicationPause(pause);
        if (pause)
        {
            SaveBeforeLeaving();
        }
        else if (!TutorialSystem.IsActive() && !InGame.IsSwitching
            && (IsOfflineOfferSettled || !UISystem.IsShowing<LoadingPage>()))
        {
            // The start-up offer counts all absence until the curtain has gone, and owns the stored time while it is open.
            // Neither may be paid a second time.
            OfferOfflineEarnings(Now - (IsOfflineOfferSettled ? UserData.GetUserLastLoginTime() : pausedAt));
        }
    }

    private void OfferOfflineEarnings(TimeSpan away)
    {
        int min = Define.Value("offline_min_time");
        int max = OfflineMaxSeconds;
        if (away.TotalSeconds <= min)
            return;

        int beyondMin = int.CreateSaturating(away.TotalSeconds) - min;
        InGame.AddUISequence<PopupOfflineReward>(popup => popup.Set(Math.Min(beyondMin, max), false), caching: false);
        if (IsEventRouletteAuto)
            InGame.AddUISequence<PopupOfflineReward>(popup => popup.Set(away.TotalSeconds >= max ? max : beyondMin, true));
        InGame.StartEventQueue();
    }
}
