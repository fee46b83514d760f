/*
 * Covers the figures that produce hotdogs in the garden: their payout, red dot, entrance animation
 * and saving across an event. The constructor begins at stage 8 with no money, and tests then give
 * cards and act on the figures through StakeOutSystem. TapOwnManager does the tapping, and it runs
 * the game for about three seconds each time, which counts towards any timing.
 */
using Korvine.Engine;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class StakeOutTests : GameFixture
{
    // Frankie makes 20 hotdogs in two hours, and a quarter more with each level.

    private const int Cupid = 45201;

    public StakeOutTests() => Running.BeginStage(8, money: 0);

    private static int Hotdogs => User.Hotdog.Value;

    [Fact]
    public void AFullGaugePaysOneCycleHoweverLongItStoodAndAKillKeepsIt()
    {
        Running.GiveCard(Frankie, level: 3);
        int before = Hotdogs;
        // The gauge is not full yet, so this tap pays nothing and leads to the upgrade popup,
        // which may still be loading.
        TapOwnManager();
        Assert.Equal(before, Hotdogs);
        Assert.True(UI.IsLoading<PopupCardUpgrade>() || UI.IsShowing<PopupCardUpgrade>());

        Running.Restart(away: TimeSpan.FromHours(7));
        TapOwnManager();
        // Two raises of a quarter give 20 × 1.25 × 1.25 = 31.25, expected as 32. Seven hours would
        // fill more than three two-hour cycles, yet one is paid.
        Assert.Equal(before + 32, Hotdogs);

        // The emptied gauge has to survive the kill, or this tap would pay a second time.
        Running.KillAndRestart();
        TapOwnManager();
        Running.Host.Run(2);
        Assert.Equal(before + 32, Hotdogs);
    }

    [Fact]
    public void AFigureWearsARedDotOnceItsCardCanBeLevelled()
    {
        Running.GiveCard(Frankie);
        Node badge = Root.StakeOutSystem.GetOwnManager()!.Find("Badge")!;
        Assert.False(badge.Active);

        User.SetReward(Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, 100, refreshHUD: true);
        User.SetReward(Config.RewardType.Card, Frankie, 1, refreshHUD: true);
        Running.Host.Run(0.5f);
        Assert.True(badge.Active);
    }

    [Fact]
    public void NewFiguresSpringUpBehindALockAndCardsWithoutOneAreSkipped()
    {
        Running.GiveCard(Frankie);
        Running.GiveCard(Cupid);
        Root.StakeOutSystem.ShowStackOutJailerAni([Frankie, 41101, Cupid]);
        // The lock must still hold at 3.1 seconds and be gone by 3.4, which leaves no time for the
        // skipped card in the middle.
        Running.Host.Run(3.1f);
        Assert.True(UI.IsLocked);
        Running.Host.Run(0.3f);
        Assert.False(UI.IsLocked);
        Assert.Equal(Vector2.One, Root.StakeOutSystem.GetOwnManager()!.Find("animParent")!.Scale);
    }

    [Fact]
    public void ACardWonDuringTheEventIsSavedAndStandsInTheGardenAfterwards()
    {
        Running.EnterEvent();
        // The card is credited to the normal game while the event is running, so there is no
        // figure to animate here and the UI must not stay locked.
        User.SetEventReward(isEventMode: false, (int)Config.RewardType.Card, Frankie, 1);
        Root.StakeOutSystem.ShowStackOutJailerAni([Frankie]);
        Running.Host.Run(0.5f);
        Assert.False(UI.IsLocked);
        Assert.Null(Root.StakeOutSystem.GetJailerEffectTrans(Frankie));

        Running.KillAndRestart();
        Running.Host.Run(2);
        Assert.NotNull(Root.StakeOutSystem.GetOwnManager());
        Assert.All(InGame.GetStakeOutTrans(), anchor => Assert.Single(anchor.GetAllInChildren<StakeOutJailer>()));
    }

    private void TapOwnManager()
    {
        // Popups left from a restart or an earlier tap are closed before the view moves, and the
        // view gets two seconds to arrive before the click.
        Running.Host.Run(1);
        UI.ClosePopupAll();
        InGame.GotoStakeOutJailer(0);
        Running.Host.Run(2);
        Driver.Click(Root.StakeOutSystem.GetOwnManager()!.Find("btnJailer")!);
    }
}
