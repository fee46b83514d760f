/*
 * Plays the scratching minigame in a headless game, from the first swipe to the payment of its
 * coins. Tests open the popup on a fixed stage, drag across it, and read the gauge, pieces, hint
 * and coins from the screen. Coins won in a round stay apart from User.MiniCoin until the round is
 * over, so both figures are checked at different moments. One test drives ScratchRound directly,
 * without a popup.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ScratchGameTests : GameFixture
{
    // On this stage the boxes have 115% of their hit points, and a new card does 1000 a stroke.
    private const int Stage = 5;

    private int Pieces => Driver.Find("plasticParent").Children.Count(piece => piece.Active);

    private string Hint => Driver.TextOf("DraggingNotiObj");

    private float Gauge => Driver.Find("Gauge/Fill").Require<Image>().FillAmount;

    [Fact]
    public void StrokesOpenEverTougherBoxesWhoseCoinsArePaidWhenTheTimeIsUp()
    {
        PopupScratchGame popup = Running.StartScratchGame(Stage);
        Assert.NotNull(User.GetManagerData(Config.MINIGAME_CARD_IDX));
        Assert.Equal(("Lv.1", 12), (Driver.TextOf("openCntTxt"), Pieces));

        // The first box has 6900 hit points: four strokes of 1000 fill 4000/6900 of the gauge, and
        // three more open it. The surplus of 100 is dropped, since the next box starts with its
        // gauge at 0.
        Scratch(4);
        Assert.Equal((4000f / 6900, 8), (Gauge, Pieces));
        Scratch(3);
        Assert.Equal(("Lv.2", 16, 0), (Driver.TextOf("openCntTxt"), Pieces, Gauge));
        Scratch(10 + 12 + 13);
        Running.Host.Run(1);
        Assert.Equal(("39", 0), (Driver.TextOf("PopupScratchGame/Coins"), User.MiniCoin.Value));

        Running.Host.RunUntil(() => !popup.IsGameStart, 40);
        // Strokes made after the time is up must earn nothing, so the prize stays at 39.
        Scratch(7);
        Driver.ClickWhenReady("Result/closeBtn");
        Assert.Equal("39", Driver.TextOf("Prize"));
        Running.Host.RunUntil(() => popup.IsClosed);
        Assert.Equal(39, User.MiniCoin.Value);
    }

    [Fact]
    public void TheClockWaitsForTheFirstSwipeWhileThePlayerIsShownWhatToDo()
    {
        Running.StartScratchGame(Stage);
        // Read before any time passes, so that an unchanged text proves the clock is standing.
        string start = Driver.TextOf("timer/Value");
        Running.Host.Run(3);
        Assert.Equal((start, Loc.Text("str_scratch_how_to")), (Driver.TextOf("timer/Value"), Hint));

        Scratch(2);
        Running.Host.Run(3);
        Assert.NotEqual(start, Driver.TextOf("timer/Value"));
        Assert.Equal(Loc.Text("str_scratch_hint"), Hint);

        // A tap scratches nothing, and is answered with how it is done.
        Driver.ClickAt(Driver.Find("furnitureImg").WorldPosition);
        Assert.Equal(Loc.Text("str_scratch_how_to"), Hint);

        // The next swipe and pause are met with the reminder again.
        Scratch(1);
        Running.Host.Run(2);
        Assert.Equal(Loc.Text("str_scratch_hint"), Hint);
    }

    [Fact]
    public void APlayerWhoNeverSwipesIsNotKeptWaiting()
    {
        PopupScratchGame popup = Running.StartScratchGame(Stage);
        // Without a swipe the clock must in the end start by itself, or this wait would never be
        // met.
        Running.Host.RunUntil(() => !popup.IsGameStart, 40);
        Driver.ClickWhenReady("Result/closeBtn");
    }

    [Fact]
    public void BoxesBeyondTheTableRepeatItsLastRow()
    {
        IReadOnlyList<MinigameData> boxes = Tables.Get<Minigame>().DataList;
        var round = new ScratchRound(stage: 1, attackPower: 1);
        // Opens two boxes more than the table has rows. With rows paying 10, 20 and 30 coins, five
        // openings would pay 60 + 2 * 30 = 120.
        for (int i = 0; i < boxes.Count + 2; i++)
            round.OpenBox();

        Assert.Equal(boxes[^1].hp, round.FullBoxHp);
        Assert.Equal(boxes.Sum(box => box.reward_count) + 2 * boxes[^1].reward_count, round.EarnMiniCoin);
    }

    /// <summary>
    /// 290 pixels fall short of one stroke; 1000 make three, with 100 left over that count for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(290, "0")]
    [InlineData(1000, "3")]
    public void AStrokeCountsForEveryThreeHundredPixels(int length, string strokes)
    {
        Vector2 from = Running.StartScratchGame(Stage).Node.WorldRect.Center - new Vector2(500, 0);
        Driver.Drag(from, from + new Vector2(length, 0), seconds: 3);
        Assert.Equal(strokes, StrokesCounted());
        Assert.False(Driver.IsShown("Strokes"));
    }

    [Fact]
    public void ADragBegunInTheCountdownCountsFromTheStartAndEscapeDoesNotEndTheGame()
    {
        Running.JumpToStage(Stage);
        UI.OpenUI<PopupScratchGame>();
        Running.Host.Run(0.5f);
        // Running.Scratch does not release the pointer as the local Scratch does, so it is still
        // down when the countdown ends and the later move continues the same drag.
        Running.Scratch(2);
        Driver.Tap(Key.Escape);
        Running.Host.Run(3);
        Driver.MoveTo(Driver.Find("furnitureImg").WorldPosition + new Vector2(200, 0));
        Assert.Equal("1", StrokesCounted());
    }

    // The count is kept for tuning, out of the player's sight.
    private static string StrokesCounted() => UI.GetUI<PopupScratchGame>()!.Node.Find("Strokes/Value")!.Require<Label>().Text;

    /// <summary>
    /// Seven strokes open the first box, worth 10 coins. A kill after 28 seconds loses them; one
    /// after 31, when the time is up, keeps them.
    /// </summary>
    [Theory]
    [InlineData(28, 0)]
    [InlineData(31, 10)]
    public void AKillKeepsTheCoinsOnceTheTimeIsUpThoughNobodyCollectedThem(int secondsPlayed, int coins)
    {
        Running.StartScratchGame(Stage);
        Scratch(7);
        Running.Host.Run(secondsPlayed);

        Running.KillAndRestart();
        // The second restart shows that the payment is neither lost nor repeated.
        Running.KillAndRestart();
        Assert.Equal(coins, User.MiniCoin.Value);
    }

    [Fact]
    public void ABoxWithoutHitPointsShowsAFullGaugeAndOpensAtATouch()
    {
        // The table is overridden before the popup opens, so that the round starts on this box.
        // With 0 hit points there is nothing to divide by, and the gauge must still read 1.
        UseBox(new MinigameData(1, hp: 0, reward_count: 0));
        Vector2 middle = Running.StartScratchGame(Stage).Node.WorldRect.Center;
        Assert.Equal((1, 0), (Gauge, Pieces));

        // 50 pixels are far less than a stroke of 300, so it is the touch itself that opens the
        // box.
        Driver.Drag(middle, middle + new Vector2(50, 0));
        Assert.Equal("Lv.2", Driver.TextOf("openCntTxt"));
    }

    [Fact]
    public void TheBotEarnsCoinsAndLeaves()
    {
        PopupScratchGame popup = Running.StartScratchGame(Stage);
        new Bot(Running).PlayUntil(() => popup.IsClosed);
        Assert.InRange(User.MiniCoin.Value, 50, 300);
    }

    private static void UseBox(MinigameData box) => Tables.Instance.Override(Tables.Get<Minigame>().With<Minigame>(box));

    /// <summary>
    /// Ends the drag after the strokes, so that the next call begins a new one.
    /// </summary>
    private void Scratch(int strokes)
    {
        Running.Scratch(strokes);
        Driver.Release();
    }
}
