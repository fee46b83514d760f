using R3;

namespace Korvine.Game;

/// <summary>
/// Keeps one copy of the whole save in the cloud, and restores it. It tells whether a request runs, during which the screen
/// is to be locked, and the text keys of what the player must hear of; the game root shows both.
/// </summary>
public sealed partial class ServerDataManager : Singleton<ServerDataManager>
{
    /// <summary>The words of a failed request, which are not those of a local save that failed.</summary>
    public const string SaveFailedKey = "toast_cloud_save_fail";
    public const string LoadFailedKey = "toast_cloud_load_fail";

    private const string LogPrefix = "Server Data Manager: ";

    private Action<bool>? OnSuccess;
    private Action<bool>? OnFailure;
    private Action? OnUIUpdate;

    private readonly ReactiveProperty<bool> isBusy = new();
    private readonly Subject<string> notices = new();

    /// <summary>True from the sending of a request to its answer.</summary>
    public ReadOnlyReactiveProperty<bool> IsBusy => isBusy;

    /// <summary>The text keys of requests that were refused before they were sent.</summary>
    public Observable<string> Notices => notices;

    /// <summary>The device's time at the last save that was sent, whether or not it arrived.</summary>
    public DateTime SaveDateTime { get; private set; }

    private static SignInManager CurrentCenter => SignInManager.Instance;

    /// <summary>Called with true after a save and with false after a restore. Every caller shares the three callbacks.</summary>
    public void SetOnSuccess(Action<bool>? func) => OnSuccess = func;

    /// <summary>Called with true after a failed save and with false after a failed restore.</summary>
    public void SetOnFailure(Action<bool>? func) => OnFailure = func;

    /// <summary>Called when a request is refused before it is sent.</summary>
    public void SetOnUIUpdate(Action? func) => OnUIUpdate = func;

    /// <summary>For when the screen that set the callbacks goes away.</summary>
    public void ClearCallbacks() => (OnSuccess, OnFailure, OnUIUpdate) = (null, null, null);

    public void SaveDataToServer()
    {
        if (!RequireSignIn(SaveFailedKey))
            return;

        // Half a save must never take the place of the whole one in the cloud.
        if (!User.Saving.RequireCompleteLoad())
        {
            OnUIUpdate?.Invoke();
            return;
        }

        isBusy.Value = true;
        User.Cloud.Sign(CurrentCenter.UserId);
        if (User.DataToString() is not { } binary)
        {
            FinishSave(saved: false);
            return;
        }

        SaveDateTime = Scene.Host.Clock.GetLocalNow().DateTime;
        var request = new SendSaveData(CurrentCenter.UserId, SaveDateTime.Ticks, binary);
        StartRoutine(PostJson(request, SavePath, reply => FinishSave(saved: reply is not null)));
    }

    /// <summary>
    /// Fetches the stored copy. With <paramref name="sceneReset"/> it replaces the save and the game is rebuilt; without, it
    /// is only handed to <paramref name="OnDataLoaded"/>, which gets null after a failure.
    /// </summary>
    public void LoadDataFromServer(bool sceneReset, Action<ResultLoadData?>? OnDataLoaded = null)
    {
        if (!RequireSignIn(LoadFailedKey))
            return;

        isBusy.Value = true;
        StartRoutine(PostJson(new SendLoadData(CurrentCenter.UserId), LoadPath, reply =>
        {
            ResultLoadData? copy = reply is null ? null : ReadCopy(reply);
            Unlock();
            if (sceneReset)
                Restore(copy);
            else
                OnDataLoaded?.Invoke(copy);
        }));
    }

    private static ResultLoadData? ReadCopy(string reply)
    {
        if (CloudJson.Read<ResultLoadData>(reply) is { items: var items } copy
            && items.userid == CurrentCenter.UserId
            && items.saveDate >= 0 && items.saveDate <= DateTime.MaxValue.Ticks)
        {
            return copy;
        }

        Log.Error(LogPrefix + "The reply holds no save of this player.");
        return null;
    }

    private void Unlock() => isBusy.Value = false;

    protected override void OnCreate() => Root.ListenToCloud(this, UntilDestroyed);

    private bool RequireSignIn(string toastKey)
    {
        if (!App.Settings.Development && !CurrentCenter.IsLoggedIn)
            Log.Error(LogPrefix + "Not Logged In");
        else if (!CurrentCenter.IsValidateID)
            Log.Error(LogPrefix + $"User Id '{CurrentCenter.UserId}' not available.");
        else
            return true;

        notices.OnNext(toastKey);
        OnUIUpdate?.Invoke();
        CurrentCenter.Activate();
        CurrentCenter.LogIn();
        return false;
    }

    private void FinishSave(bool saved)
    {
        Log.Info(LogPrefix + "Save Result == " + (saved ? "Success" : "Failure"));
        Unlock();
        (saved ? OnSuccess : OnFailure)?.Invoke(true);
    }

    private void Restore(ResultLoadData? copy)
    {
        if (copy is null || Root.IsReloading || !User.StringToData(copy.items.binary, CurrentCenter.UserId))
        {
            Log.Info(LogPrefix + "Load Result == Failure");
            OnFailure?.Invoke(false);
            return;
        }

        Log.Info(LogPrefix + "Load Result == Data load success from server");
        Ads.HideBannerAD();

        // The callbacks belong to screens, so they hear of it before the reload takes every screen away.
        Log.Guard(OnSuccess, static callback => callback?.Invoke(false));
        Root.Reload(finish: _ => Root.ShopSystem.RestorePurchases());
    }
}
