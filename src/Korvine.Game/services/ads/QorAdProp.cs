namespace Korvine.Game;

/// <summary>The game's only door to advertisements. Game time stands still while one shows, and a VIP never sees any.</summary>
public sealed class QorAdProp(IAdNetwork network)
{
    private const float RetrySeconds = 64;
    private const float PatienceSeconds = 10;

    private Action<bool>? OnRewardResult;
    private Routine? patience;
    private bool showingWasRewarded;

    public bool IsShowing => network.IsShowing;

    private static bool IsVip => Root.ShopSystem.VIP;

    private static bool SkipsAds => IsVip || App.Settings.Development;

    public void InitializeInterstitialAds()
    {
        Listen(AdKind.Interstitial, OnInterstitialNews);
        LoadInterstitial();
    }

    public void InitializeRewardedAds()
    {
        Listen(AdKind.Rewarded, OnRewardedNews);
        LoadRewardedAd();
    }

    public void LoadInterstitial() => Load(AdKind.Interstitial, nameof(LoadInterstitial));

    public void LoadRewardedAd() => Load(AdKind.Rewarded, nameof(LoadRewardedAd));

    /// <summary>The game has no banners.</summary>
    public void ShowBannerAD(BannerPosition bannerPos)
    {
    }

    /// <inheritdoc cref="ShowBannerAD"/>
    public void HideBannerAD()
    {
    }

    public void ShowInterstitialAD()
    {
        if (SkipsAds)
            return;

        if (!network.IsReady(AdKind.Interstitial))
        {
            // None was loaded for a player who started this run as a VIP.
            LoadInterstitial();
            return;
        }

        Show(AdKind.Interstitial);
        Root.ShopSystem.AddADCount();
    }

    /// <summary>Runs <paramref name="onEarned"/> at once for a VIP, and for anyone else after a rewarded advertisement.</summary>
    public void Offer(Action onEarned, Action? onMissed = null)
    {
        if (IsVip)
            onEarned();
        else
            ShowRewardAD(earned => (earned ? onEarned : onMissed)?.Invoke());
    }

    /// <summary>Locks the input until the caller is told whether the reward was earned. Replaces a pending request.</summary>
    public void ShowRewardAD(Action<bool> OnSuccess)
    {
        UI.LockScreen(true, true);
        OnRewardResult = OnSuccess;
        if (SkipsAds)
        {
            onRewardResult(true);
            return;
        }

        patience?.Stop();
        patience = Root.StartRoutine(GiveUpUnanswered());
        if (network.IsReady(AdKind.Rewarded))
            Show(AdKind.Rewarded);
        else
            LoadRewardedAd();
    }

    private static void CountReward()
    {
        int count = ++User.ADRewardCnt;
        User.Save(SaveDataType.UserData);
        if (count is 1 or 3 or 5 or 10 or 15)
            Analytics.SendToAll($"m_ad_reward_{count}");
    }

    private void onRewardResult(bool value)
    {
        if (OnRewardResult is not { } callback)
            return;

        OnRewardResult = null;
        patience?.Stop();
        Scene.Current.Time.Scale = 1;
        if (value)
            Root.ShopSystem.AddADCount();
        else
            ToastMessagePopup.Open("", "str_toast_no_ads");

        Log.Guard(value, callback);

        // The callback may have asked for the next advertisement.
        if (OnRewardResult is null)
            UI.LockScreen(false);
        if (value && !IsVip)
            CountReward();
    }

    private IEnumerable<Wait> GiveUpUnanswered()
    {
        for (float waited = 0; waited < PatienceSeconds; waited += IsShowing ? 0 : Scene.Current.Time.UnscaledDelta)
            yield return Wait.NextFrame;
        onRewardResult(false);
    }

    // Whatever the VIP state, since a VIP's term can end while the game runs.
    private void Listen(AdKind kind, Action<AdNews> listener) => network.Reported += (about, news) =>
    {
        if (about == kind)
            listener(news);
    };

    private void Load(AdKind kind, string logText)
    {
        if (IsVip)
            return;

        Log.Info(logText);
        network.Load(kind);
    }

    private void Show(AdKind kind)
    {
        Scene.Current.Time.Scale = 0;
        network.Show(kind);
    }

    private void OnInterstitialNews(AdNews news)
    {
        if (news == AdNews.LoadFailed)
        {
            Root.WaitSecondCallback(RetrySeconds, LoadInterstitial);
        }
        else if (news is AdNews.ShowFailed or AdNews.Hidden)
        {
            LoadInterstitial();
            Scene.Current.Time.Scale = 1;
        }
    }

    private void OnRewardedNews(AdNews news)
    {
        switch (news)
        {
            // One that had to be loaded first covers the game as much as one that was ready.
            case AdNews.Loaded when OnRewardResult is not null && network.IsReady(AdKind.Rewarded):
                Show(AdKind.Rewarded);
                break;
            case AdNews.LoadFailed:
                onRewardResult(false);
                Root.WaitSecondCallback(RetrySeconds, LoadRewardedAd);
                break;
            case AdNews.RewardEarned:
                onRewardResult(true);
                showingWasRewarded = true;
                break;
            case AdNews.ShowFailed or AdNews.Hidden:
                // After a reward, whatever is pending is a new request.
                if (!showingWasRewarded)
                    onRewardResult(false);
                showingWasRewarded = false;
                LoadRewardedAd();
                break;
        }
    }
}
