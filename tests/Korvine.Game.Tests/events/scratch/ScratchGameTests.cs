using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ScratchGameTests : IDisposable
{
    // On this stage the boxes have 115% of their hit points, and a new card does 1000 a stroke.
    private const int Stage = 5;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private int Pieces => game.Driver.Find("plasticParent").Children.Count(piece => piece.Active);

    private string Hint => game.Driver.TextOf("DraggingNotiObj");

    private float Gauge => game.Driver.Find("Gauge/Fill").Require<Image>().FillAmount;

    public void Dispose() => game.Dispose();

    [Fact]
    public void StrokesOpenEverTougherBoxesWhoseCoinsArePaidWhenTheTimeIsUp()
    {
        PopupScratchGame popup = game.StartScratchGame(Stage);
        Assert.NotNull(User.GetManagerData(Config.MINIGAME_CARD_IDX));
        Assert.Equal(("Lv.1", 12), (game.Driver.TextOf("openCntTxt"), Pieces));

        Scratch(4);
        Assert.Equal((4000f / 6900, 8), (Gauge, Pieces));
        Scratch(3);
        Assert.Equal(("Lv.2", 16, 0), (game.Driver.TextOf("openCntTxt"), Pieces, Gauge));
        Scratch(10 + 12 + 13);
        game.Host.Run(1);
        Assert.Equal(("39", 0), (game.Driver.TextOf("PopupScratchGame/Coins"), User.MiniCoin.Value));

        game.Host.RunUntil(() => !popup.IsGameStart, 40);
        Scratch(7);
        game.Driver.ClickWhenReady("Result/closeBtn");
        Assert.Equal("39", game.Driver.TextOf("Prize"));
        game.Host.RunUntil(() => popup.IsClosed);
        Assert.Equal(39, User.MiniCoin.Value);
    }

    [Fact]
    public void TheClockWaitsForTheFirstSwipeWhileThePlayerIsShownWhatToDo()
    {
        game.StartScratchGame(Stage);
        string start = game.Driver.TextOf("timer/Value");
        game.Host.Run(3);
        Assert.Equal((start, Loc.Text("str_scratch_how_to")), (game.Driver.TextOf("timer/Value"), Hint));

        Scratch(2);
        game.Host.Run(3);
        Assert.NotEqual(start, game.Driver.TextOf("timer/Value"));
        Assert.Equal(Loc.Text("str_scratch_hint"), Hint);

        // A tap scratches nothing, and is answered with how it is done.
        game.Driver.ClickAt(game.Driver.Find("furnitureImg").WorldPosition);
        Assert.Equal(Loc.Text("str_scratch_how_to"), Hint);

        // The next swipe and pause are met with the reminder again.
        Scratch(1);
        game.Host.Run(2);
        Assert.Equal(Loc.Text("str_scratch_hint"), Hint);
    }

    [Fact]
    public void APlayerWhoNeverSwipesIsNotKeptWaiting()
    {
        PopupScratchGame popup = game.StartScratchGame(Stage);
        game.Host.RunUntil(() => !popup.IsGameStart, 40);
        game.Driver.ClickWhenReady("Result/closeBtn");
    }

    [Fact]
    public void BoxesBeyondTheTableRepeatItsLastRow()
    {
        IReadOnlyList<MinigameData> boxes = Tables.Get<Minigame>().DataList;
        var round = new ScratchRound(stage: 1, attackPower: 1);
        for (int i = 0; i < boxes.Count + 2; i++)
            round.OpenBox();

        Assert.Equal(boxes[^1].hp, round.FullBoxHp);
        Assert.Equal(boxes.Sum(box => box.reward_count) + 2 * boxes[^1].reward_count, round.EarnMiniCoin);
    }

    [Theory]
    [InlineData(290, "0")]
    [InlineData(1000, "3")]
    public void AStrokeCountsForEveryThreeHundredPixels(int length, string strokes)
    {
        Vector2 from = game.StartScratchGame(Stage).Node.WorldRect.Center - new Vector2(500, 0);
        game.Driver.Drag(from, from + new Vector2(length, 0), seconds: 3);
        Assert.Equal(strokes, game.Driver.TextOf("Strokes"));
    }

    [Fact]
    public void ADragBegunInTheCountdownCountsFromTheStartAndEscapeDoesNotEndTheGame()
    {
        game.JumpToStage(Stage);
        UI.OpenUI<PopupScratchGame>();
        game.Host.Run(0.5f);
        game.Scratch(2);
        game.Driver.Tap(Key.Escape);
        game.Host.Run(3);
        game.Driver.MoveTo(game.Driver.Find("furnitureImg").WorldPosition + new Vector2(200, 0));
        Assert.Equal("1", game.Driver.TextOf("Strokes"));
    }

    [Theory]
    [InlineData(28, 0)]
    [InlineData(31, 10)]
    public void AKillKeepsTheCoinsOnceTheTimeIsUpThoughNobodyCollectedThem(int secondsPlayed, int coins)
    {
        game.StartScratchGame(Stage);
        Scratch(7);
        game.Host.Run(secondsPlayed);

        game.KillAndRestart();
        game.KillAndRestart();
        Assert.Equal(coins, User.MiniCoin.Value);
    }

    [Fact]
    public void ABoxWithoutHitPointsShowsAFullGaugeAndOpensAtATouch()
    {
        UseBox(new MinigameData(1, hp: 0, reward_count: 0));
        Vector2 middle = game.StartScratchGame(Stage).Node.WorldRect.Center;
        Assert.Equal((1, 0), (Gauge, Pieces));

        game.Driver.Drag(middle, middle + new Vector2(50, 0));
        Assert.Equal("Lv.2", game.Driver.TextOf("openCntTxt"));
    }

    [Fact]
    public void TheBotEarnsCoinsAndLeaves()
    {
        PopupScratchGame popup = game.StartScratchGame(Stage);
        new Bot(game).PlayUntil(() => popup.IsClosed);
        Assert.InRange(User.MiniCoin.Value, 50, 300);
    }

    private static void UseBox(MinigameData box) => Tables.Instance.Override(Tables.Get<Minigame>().With<Minigame>(box));

    private void Scratch(int strokes)
    {
        game.Scratch(strokes);
        game.Driver.Release();
    }
}
