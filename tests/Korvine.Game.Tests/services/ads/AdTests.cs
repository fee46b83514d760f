/*
 * Tests how advertisements stop the game, answer their caller and let the game go on. The first
 * tests use the running game's Ads; the later ones build a QorAdProp through Started, on a
 * HouseAdNetwork or on a BrokenNetwork that answers only when told to. Callers' answers gather in
 * results, while a time scale of 0 and the screen lock show that the game is held.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class AdTests : GameFixture
{
    private readonly List<bool> results = [];

    private float TimeScale => Running.Host.Scene.Time.Scale;

    [Fact]
    public void WatchingToTheEndPaysOnceAndIsCounted()
    {
        for (int i = 0; i < 3; i++)
        {
            Ads.ShowRewardAD(results.Add);
            Running.Host.Run(HouseAd.Seconds - 0.5f);
            // Half a second before the end only the earlier advertisements have paid, so the count
            // is still i.
            Assert.Equal((i, 0, true), (results.Count, TimeScale, UI.IsLocked));
            Running.WatchAd();
        }

        Assert.Equal([true, true, true], results);
        Assert.Equal((1, false), (TimeScale, UI.IsLocked));
        // The second advertisement is counted but not reported to attribution; only the first and
        // the third are.
        Assert.Equal(["m_ad_reward_1", "m_ad_reward_3"], Running.Reported("attribution"));
        Running.KillAndRestart();
        Assert.Equal(3, User.ADRewardCnt);
    }

    [Fact]
    public void ClosingEarlyPaysNothingAndSaysSo()
    {
        Ads.Offer(() => results.Add(true), () => results.Add(false));
        Running.SkipAd();
        Running.WaitFor<ToastMessagePopup>();
        Assert.Equal([false], results);
        Assert.Equal((1, false, 0), (TimeScale, UI.IsLocked, User.ADRewardCnt));
    }

    [Fact]
    public void ARewardMayAskForTheNextAdvertisement()
    {
        // The second request is made from within the first one's reward. The end of the first must
        // not release the lock that the second needs, and results stays empty until the second is
        // watched.
        Ads.Offer(() => Ads.ShowRewardAD(results.Add));
        Running.Host.Run(HouseAd.Seconds + 1);
        Assert.True(UI.IsLocked);
        Assert.Empty(results);
        Running.WatchAd();
        Assert.Equal([true], results);
    }

    [Fact]
    public void AnInterstitialFreezesTheGameAndSwallowsTheBackKey()
    {
        Ads.ShowInterstitialAD();
        Driver.Tap(Key.Escape);
        Running.Host.Run(1);
        // No popup may have opened, although the back key was pressed during the advertisement.
        Assert.Equal((0, 0), (TimeScale, UI.GetOpenPopupCount()));
        Running.SkipAd();
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void AVipSeesNoneUntilTheTermEnds()
    {
        Root.ShopSystem.VIP = true;
        QorAdProp ads = Started(new HouseAdNetwork());
        ads.ShowInterstitialAD();
        ads.ShowRewardAD(results.Add);
        // A VIP gets the reward at once, with nothing shown, no lock, and no advertisement
        // counted.
        Assert.Equal((true, false, false, 0), (results.Single(), ads.IsShowing, UI.IsLocked, User.ADRewardCnt));

        // None was loaded meanwhile, so this one is loaded first; it stops the game all the same.
        Root.ShopSystem.VIP = false;
        ads.ShowRewardAD(results.Add);
        Running.Host.Run(1);
        Assert.Equal((true, 0), (ads.IsShowing, TimeScale));
        Running.Host.Run(HouseAd.Seconds);
        Assert.Equal([true, true], results);
        Assert.Equal(1, TimeScale);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    [InlineData(false, AdNews.LoadFailed)]
    [InlineData(true, AdNews.ShowFailed)]
    public void AFailedOrUnansweredRequestEndsWithFalseAndUnlocks(bool ready, AdNews? answer)
    {
        var network = new BrokenNetwork(ready);
        Started(network).ShowRewardAD(results.Add);
        if (answer is { } news)
            network.Report(news);
        // Without an answer the request must give up within 11 seconds of game time. After a
        // reported failure the limit is 0, so the lock must be gone already.
        Running.Host.RunUntil(() => !UI.IsLocked, limit: answer is null ? 11 : 0);
        Assert.Equal((false, 1), (results.Single(), TimeScale));

        int loads = network.Loads;
        Running.Host.Run(65);
        // Loads are counted from after the failure. Within 65 seconds a failed load is tried again
        // exactly once, and the other cases load nothing more.
        Assert.Equal(answer == AdNews.LoadFailed ? 1 : 0, network.Loads - loads);
    }

    private static QorAdProp Started(IAdNetwork network)
    {
        var ads = new QorAdProp(network);
        ads.InitializeInterstitialAds();
        ads.InitializeRewardedAds();
        return ads;
    }

    /// <summary>
    /// A network that never shows anything: Show does nothing and readiness is fixed by the
    /// constructor. News comes only through Report, and for the rewarded kind, so a test decides
    /// whether a request is answered.
    /// </summary>
    private sealed class BrokenNetwork(bool ready) : IAdNetwork
    {
        public event Action<AdKind, AdNews>? Reported;

        public bool IsShowing => false;

        public int Loads { get; private set; }

        public bool IsReady(AdKind kind) => ready;

        public void Load(AdKind kind) => Loads++;

        public void Show(AdKind kind)
        {
        }

        public void Report(AdNews news) => Reported?.Invoke(AdKind.Rewarded, news);
    }
}
