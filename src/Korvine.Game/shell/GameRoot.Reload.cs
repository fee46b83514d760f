namespace Korvine.Game;

public sealed partial class GameRoot
{
    /// <summary>True while a reset, a rebirth or a restore rebuilds the game. The systems are not ticked meanwhile.</summary>
    public bool IsReloading { get; private set; }

    /// <summary>Tears the game down at once and builds it anew, behind the curtain, from a save that has been replaced.</summary>
    /// <param name="finish">Runs on the rebuilt game, just before the curtain is told to lift.</param>
    internal void Reload(Action<LoadingPage?> finish)
    {
        IsReloading = true;
        TutorialSystem.ClearAll();
        UISystem.UnLoadUIAll();
        ServerDataManager.Instance.ClearCallbacks();
        UISystem.LockScreen(true, true);
        UISystem.OpenUI<LoadingPage>(page => page.SetClear(false));
        UserData.Restarts.ForgetReplacedSave();
        InGame.ClearAll();
        eventMode = false;
        FlyADSystem.SetEnabled(false);
        StartRoutine(Rebuild(finish), FailToBuild);
    }

    private IEnumerable<Wait> Rebuild(Action<LoadingPage?> finish)
    {
        yield return Wait.Until(() => !UISystem.IsLoading<LoadingPage>() && InGame.isEmptyScroll());
        yield return Wait.For(UserData.WaitLoad());
        BuildGame();
        yield return Wait.Until(() => InGame.loadResourceComplete && !UISystem.IsLoading<HUDBottom>());

        BuffManager.Init();
        StakeOutSystem.Init();
        BuffManager.RefreshBoostRemainTime();
        ShopSystem.CalculateCoolTimeByAbility();
        ShopSystem.CalculateResetCntByAbility();
        ShopSystem.RefreshVIP();
        UserData.Rewards.GrantOwed();
        NotificationSystem.CheckNotification(GameNotificationSystem.NotificationCategory.All);

        LoadingPage? curtain = UISystem.GetUI<LoadingPage>();
        finish(curtain);
        curtain?.EndLoading();
        IsReloading = false;
        UISystem.LockScreen(false);
        InGame.LoadInitPopups();
        UserData.Save(SaveDataType.All);
        UserData.Save(SaveDataType.EventUserData);
    }

    /// <summary>Rebuilds after a rebirth, and shows its ending once the curtain has lifted.</summary>
    internal void ReloadAfterRebirth() => Reload(finish: curtain => curtain?.OnEnd = () =>
    {
        curtain.OnEnd = null;
        UISystem.OpenUI<PageEnd>();
    });
}
