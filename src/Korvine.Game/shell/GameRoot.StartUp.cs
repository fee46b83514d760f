namespace Korvine.Game;

public sealed partial class GameRoot
{
    private const string MinimumVersionKey = "update_control_aos";
    private const string LanguageChosenFlag = "SetLanguageForNewLanguage_1.0.17";
    private const string ClearEventFlag = "DEV_CLEAR_EVENT";
    private const int SmallMemoryMegabytes = 2252;

    // Before the tables, and so the player's language, are known.
    private const string UpdateNeeded =
        "This version of Korvine Mersel is out of date. When this is closed, the store opens to update it and the game ends.";

    /// <summary>Whether start-up has run to its end. The loading page may still be fading.</summary>
    public bool HasStarted { get; private set; }

    private string? refusal;

    /// <summary>Whether start-up has been stopped by broken content, or was refused before it began.</summary>
    public bool HasFailed { get; private set; }

    /// <summary>False when the remote configuration demands a newer version.</summary>
    public static bool CheckVersion() => App.Settings.Development || !QorRemoteProp.isRemoteConfig(MinimumVersionKey)
        || !AppVersion.IsOlder(AppVersion.Current, QorRemoteProp.getRemoteValueStr(MinimumVersionKey));

    public void SetLanguage() => UserData.Language = SystemLanguage.Of(App.Device.Culture);

    /// <summary>Draws the characters that Chinese, Japanese and Korean share in the forms of the player's language.</summary>
    public void ApplyLanguage() => Typography.Current.HanForms = UserData.Language switch
    {
        Config.Language.ko => HanForms.Korean,
        Config.Language.zh_cn => HanForms.SimplifiedChinese,
        Config.Language.zh_tw => HanForms.TraditionalChinese,
        _ => HanForms.Japanese,
    };

    /// <summary>Opens the pages of the HUD, at start-up and again after a reload has released them.</summary>
    public void OpenHudPages()
    {
        UISystem.OpenUI<HUD>();
        UISystem.OpenUI<HUDQuest>(page => page.Init());
        UISystem.OpenUI<HUDBottom>();
        UISystem.OpenUI<HUDLeft>(page => page.Init());
        UISystem.OpenUI<HUDRight>(page => page.Init());
        UISystem.OpenUI<HUDQuestNotification>();
    }

    /// <summary>The first stage is played without the bottom bar.</summary>
    public void HideBottomBar()
    {
        PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
        UISystem.GetUI<HUDBottom>()?.Active = false;
    }

    public void ApplySoundOptions()
    {
        Sound.soundOn = UserData.OptionData.Effect;
        Sound.BGMVolumeOn = UserData.OptionData.BGM;
    }

    /// <summary>Makes start-up show only this reason, for a game that cannot run at all.</summary>
    internal void Refuse(string reason) => refusal = reason;

    private IEnumerable<Wait> StartUp()
    {
        if (refusal is not null)
        {
            Fail(refusal);
            yield break;
        }

        yield return Wait.For(QorRemoteProp.InitServices());
        yield return Wait.For(QorRemoteProp.FetchRemote());
        if (!CheckVersion())
        {
            // Said before the store opens and the game ends, so that a closing window is not taken for a crash.
            HasFailed = true;
            UISystem.OpenUI<PopupCrash>(popup => popup.Set(UpdateNeeded), () =>
            {
                App.Device.OpenLink(App.Settings.StorePage);
                QorNative.AndroidExit();
            });
            yield break;
        }

        UISystem.OpenUI<LoadingPage>(page => page.SetClear(false), OnLoadingClosed);
        yield return Wait.For(TimeSystem.FetchServerTime());
        yield return Wait.For(LoadDataAssets());
        if (HasFailed)
            yield break;

        yield return Wait.For(LoadGameData());
        InitSystems();

        // The welcome may hide the bottom bar, which has to exist by then.
        yield return Wait.Until(() => InGame.loadResourceComplete && !UISystem.IsLoading<HUDBottom>());
        Welcome();

        // What the load and the first stage have filled in.
        UserData.Save(SaveDataType.All);
        UserData.Save(SaveDataType.EventUserData);
        HasStarted = true;
    }

    private IEnumerable<Wait> LoadDataAssets()
    {
        ContentException? fault = null;
        Func<Action<ContentException>, IEnumerable<Wait>>[] assets =
            [SpriteAnimConfig.Create, SoundPlayer.Create, Config.Create, Tables.Create];
        foreach (var create in assets.TakeWhile(_ => fault is null))
            yield return Wait.For(create(e => fault = e));

        if (fault is null)
            yield break;

        Fail(fault.Message);
    }

    /// <summary>
    /// Ends a start or a rebuild that has thrown with its reason in the window. Nothing of the half-built game is saved, so
    /// the next start finds the save as it was.
    /// </summary>
    internal void FailToBuild(Exception e)
    {
        UserData.Saving.Abandon();
        init = false;
        UISystem.LockScreen(false);
        Fail($"The game could not be built from its save, which has been left as it was. {e.Message}");
    }

    private void Fail(string reason)
    {
        HasFailed = true;
        UISystem.OpenUI<PopupCrash>(popup => popup.Set(reason), QorNative.AndroidExit);
    }

    private IEnumerable<Wait> LoadGameData()
    {
        Tables.Instance.Language = () => UserData.Language;
        Tables.Instance.RemoteValues = QorRemoteProp.Values;
        yield return Wait.For(UserData.WaitLoad());
        yield return Wait.For(AssetAddressHelper.Init());

        // Before any screen opens, or the first ones would be worded in the wrong language.
        if (UserData.Language == Config.Language.none || Preferences.Current.GetInt(LanguageChosenFlag) == 0)
        {
            Preferences.Current.SetInt(LanguageChosenFlag, 1);
            SetLanguage();
            UserData.Save(SaveDataType.UserData);
        }

        BuildGame();
        UISystem.GetUI<LoadingPage>()?.EndLoading();
    }

    /// <summary>Makes the stage, its systems and the HUD from a save that has just been loaded.</summary>
    private void BuildGame()
    {
        ApplyLanguage();
        EventManager.Init();
        BuffManager.Init();
        InGame.LoadGame();
        QuestSystem.Create();
        FlyADSystem.Init();
        FishADSystem.Init();
        Tables.Get<Define>().SyncRemote();
        OpenHudPages();
        ApplySoundOptions();
        Sound.PlayMainBGM();
        SetResolution();
    }

    private void InitSystems()
    {
        ShopSystem.Init();
        PluginSystem.Init();
        EtcSystemTimer.DailyPackageUpdateImmediately();
        NotificationSystem.CheckNotification(GameNotificationSystem.NotificationCategory.All);
        init = true;
    }

    private void Welcome()
    {
        StakeOutSystem.Init();
        if (!UserData.Tutorial.Contains(TutorialKey.One))
            WelcomeNewPlayer();
        else if (CurStageIdx == 1 && !IsRebirth)
            HideBottomBar();

        SignInManager.Instance.Activate();
        SignInManager.Instance.LogIn();
        UserData.Rewards.GrantOwed();
        UserData.GetMinigamePenalty();
        if (Preferences.Current.GetInt(ClearEventFlag) == 1)
        {
            UserData.EventIdx.Value = -1;
            UserData.ClearEventData();
            Preferences.Current.SetInt(ClearEventFlag, 0);
        }
    }

    private void WelcomeNewPlayer()
    {
        Log.Info($"::: system memory {App.Device.MemoryMegabytes}");
        if (App.Device.MemoryMegabytes <= SmallMemoryMegabytes)
        {
            UserData.OptionData.SlowGraphic = true;
            SetResolution();
        }

        UISystem.OpenUI<PopupGameStart>(OnClose: () =>
        {
            Sound.PlayMainBGM();
            // Already now, or it would come back with the other screens in the middle of the tutorial.
            UISystem.GetUI<HUDBottom>()?.Active = false;
            TutorialSystem.OnActiveTutoEnd += HideBottomBar;
            TutorialSystem.StartTutorial(TutorialKey.One);
        });
    }

    private void OnLoadingClosed()
    {
        if (TutorialSystem.IsActive())
            TutorialSystem.OnActiveTutoEnd += InGame.LoadInitPopups;
        else
            InGame.LoadInitPopups();
    }
}
