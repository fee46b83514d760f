using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class StakeOutTests : IDisposable
{
    // Makes 20 hotdogs in two hours, and a quarter more with each level.
    private const int Frankie = 45101;
    private const int Cupid = 45201;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public StakeOutTests() => game.BeginStage(8, money: 0);

    private static int Hotdogs => User.Hotdog.Value;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFullGaugePaysOneCycleHoweverLongItStoodAndAKillKeepsIt()
    {
        game.GiveCard(Frankie, level: 3);
        int before = Hotdogs;
        TapOwnManager();
        Assert.Equal(before, Hotdogs);
        Assert.True(UI.IsLoading<PopupCardUpgrade>() || UI.IsShowing<PopupCardUpgrade>());

        game.Restart(away: TimeSpan.FromHours(7));
        TapOwnManager();
        Assert.Equal(before + 32, Hotdogs);

        game.KillAndRestart();
        TapOwnManager();
        game.Host.Run(2);
        Assert.Equal(before + 32, Hotdogs);
    }

    [Fact]
    public void AFigureWearsARedDotOnceItsCardCanBeLevelled()
    {
        game.GiveCard(Frankie);
        Node badge = Root.StakeOutSystem.GetOwnManager()!.Find("Badge")!;
        Assert.False(badge.Active);

        User.SetReward(Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, 100, refreshHUD: true);
        User.SetReward(Config.RewardType.Card, Frankie, 1, refreshHUD: true);
        game.Host.Run(0.5f);
        Assert.True(badge.Active);
    }

    [Fact]
    public void NewFiguresSpringUpBehindALockAndCardsWithoutOneAreSkipped()
    {
        game.GiveCard(Frankie);
        game.GiveCard(Cupid);
        Root.StakeOutSystem.ShowStackOutJailerAni([Frankie, 41101, Cupid]);
        game.Host.Run(3.1f);
        Assert.True(UI.IsLocked);
        game.Host.Run(0.3f);
        Assert.False(UI.IsLocked);
        Assert.Equal(Vector2.One, Root.StakeOutSystem.GetOwnManager()!.Find("animParent")!.Scale);
    }

    [Fact]
    public void ACardWonDuringTheEventIsSavedAndStandsInTheGardenAfterwards()
    {
        game.EnterEvent();
        User.SetEventReward(isEventMode: false, (int)Config.RewardType.Card, Frankie, 1);
        Root.StakeOutSystem.ShowStackOutJailerAni([Frankie]);
        game.Host.Run(0.5f);
        Assert.False(UI.IsLocked);
        Assert.Null(Root.StakeOutSystem.GetJailerEffectTrans(Frankie));

        game.KillAndRestart();
        game.Host.Run(2);
        Assert.NotNull(Root.StakeOutSystem.GetOwnManager());
        Assert.All(InGame.GetStakeOutTrans(), anchor => Assert.Single(anchor.GetAllInChildren<StakeOutJailer>()));
    }

    private void TapOwnManager()
    {
        game.Host.Run(1);
        UI.ClosePopupAll();
        InGame.GotoStakeOutJailer(0);
        game.Host.Run(2);
        game.Driver.Click(Root.StakeOutSystem.GetOwnManager()!.Find("btnJailer")!);
    }
}
