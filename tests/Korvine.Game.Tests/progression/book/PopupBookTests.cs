/*
 * Plays the collection book by pointer on a running game and compares what is on screen with what
 * User holds. A test begins a stage, since that decides which pieces can be collected, then either
 * taps slots or writes entries straight into BookData to skip the popups. TapSlot and CloseEntry
 * run the host for half a second after their click, so the entry has opened or closed before the
 * next step. Restarts with time away stand for waiting out a cool-down, and a kill shows whether a
 * payment was saved.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PopupBookTests : GameFixture
{
    /// <summary>
    /// Adds up both coin currencies, so a test sees a payout without having to know which of the
    /// two a piece pays in.
    /// </summary>
    private static int Coins => (int)User.RouletteCoin.Value + User.MiniCoin.Value;

    [Fact]
    public void APassedStagesPieceIsCollectedAndGivesItsGemsOnce()
    {
        // Beginning stage 2 means that stage 1 is passed, so slot 1 can be collected while a tap
        // on slot 2 must leave BookData empty.
        Running.BeginStage(2, money: 0).OpenBook();
        int gems = User.Cash.Value;
        TapSlot(1, 2);
        Assert.Empty(User.BookData);

        TapSlot(1, 1);
        Assert.True(Driver.IsShown("NewFurnitureTxt"));
        Button claim = Driver.Find("GemRewardBtn").Require<Button>();
        // The button is pressed twice, by pointer and then by Invoke, and the game is killed 0.1
        // seconds later. The exact sum checked at the end fails both if the gems are paid twice
        // and if the claim is lost in the kill.
        Driver.Click(claim.Node);
        claim.Invoke();
        Running.Host.Run(0.1f);
        Running.KillAndRestart();

        Running.OpenBook();
        TapSlot(1, 1);
        Assert.True(Driver.IsShown("RemainTimeText"));
        Assert.False(Driver.IsShown("GemRewardBtn") || Driver.IsShown("NewFurnitureTxt"));
        Assert.Equal(gems + BookRules.GemsFor(1), User.Cash.Value);
        // Single also fails on a second match, so tapping the slot again after the restart must
        // not report the piece anew.
        Assert.Single(Running.Reported(), line => line == "m_furniutre_complete stage=002 group=1 idx=1");
    }

    [Theory]
    [InlineData(1)] // the front row, whose card goes above it
    [InlineData(3)]
    [InlineData(5)] // the back row
    public void APiecesCardStaysOnTheScreenAboveTheBottomBarAndOffThePiece(int idx)
    {
        Running.BeginStage(11, money: 0).OpenBook();
        // Stage 11 belongs to the second world, so the book is first dragged to the right to bring
        // the first world's room under the pointer.
        Driver.Drag(new Vector2(-300, 0), new Vector2(300, 0));
        Running.Host.Run(1);
        TapSlot(1, idx);
        Running.Host.Run(1);

        Rect window = Driver.Find("PopupCollectionInfo/Window").WorldRect;
        // Y grows upwards here: Min.Y is the window's lower edge, which has to clear the bottom
        // bar, while the upper edge only has to stay on the screen.
        Assert.InRange(window.Min.Y, Screen.Rect.Min.Y + MapScroll.BottomBarHeight, Screen.Rect.Max.Y);
        Assert.InRange(window.Max.Y, Screen.Rect.Min.Y, Screen.Rect.Max.Y);
        Assert.False(window.Overlaps(Driver.Find("PopupCollectionInfo/Rim").WorldRect));
    }

    [Fact]
    public void APieceIsLitUpOverTheBookWhichStaysInSightUnderIt()
    {
        Running.BeginStage(2, money: 0).OpenBook();
        TapSlot(1, 1);
        Assert.True(Driver.IsShown("PopupCollectionInfo/FurnitureImg") && Driver.IsShown("PopupBook/closeBtn"));

        CloseEntry();
        Assert.True(UI.IsShowing<PopupBook>());
    }

    [Fact]
    public void APiecePaysOnceAfterItsCoolDown()
    {
        Running.BeginStage(2, money: 0);
        CollectionData row = BookRules.RowOf(1, 1);
        User.AddBookData(1, 1);
        int coins = Coins;
        Running.Restart(away: TimeSpan.FromSeconds(row.cooltime - 60));
        // Being away for cooltime - 60 seconds leaves 60 on the clock. The range reaches down to 1
        // because the clock may go on while the game restarts, but it must not have run out.
        Assert.InRange(User.BookData[0].RemainTimeProperty.Value, 1, 60);

        Running.OpenBook();
        TapSlot(1, 1);
        // A tap during the cool-down opens the entry instead of paying, so there is a popup to
        // close and the coins stay as they were.
        CloseEntry();
        Assert.Equal(coins, Coins);

        Running.StayAway(TimeSpan.FromSeconds(60));
        // A little more than a second is run because the coin appears one tick after zero, not at
        // zero.
        Running.Host.Run(1.1f);
        Assert.True(Driver.IsShown("Room_1/01UI/RewardImg"));
        TapSlot(1, 1);
        // The second tap, and the third one after the kill, find the cool-down running again, so
        // the total may rise by row.count just once.
        TapSlot(1, 1);
        Running.KillAndRestart();
        Running.OpenBook();
        TapSlot(1, 1);
        Assert.Equal(coins + row.count, Coins);
    }

    // The second at zero changes nothing: the coin shows from the one after it.
    [Fact]
    public void ASlotsGaugeStandsAtTheEndOfItsCoolDownAndTheCoinFollows()
    {
        Running.BeginStage(2, money: 0);
        User.AddBookData(1, 1);
        Running.OpenBook();
        int coolDown = BookRules.RowOf(1, 1).cooltime;
        var slot = Driver.Find("Room_1/01UI").Require<CollectionFurnitureUI>();
        Image gauge = Driver.Find("Room_1/01UI/CoolTimeImg").Require<Image>();

        // The order matters, as the slot keeps its state between steps. With a quarter of the time
        // left the gauge fills to 1 - 1/4 = 0.75, and 0 and -1 must then leave it there. The
        // division drops any remainder, which the tolerance of 0.01 absorbs.
        foreach ((int remain, bool cooling, float fill) in new[] { (coolDown / 4, true, 0.75f), (0, true, 0.75f), (-1, false, 0.75f) })
        {
            slot.SetRemainTime(remain);
            Assert.Equal((cooling, !cooling), (Driver.IsShown("Room_1/01UI/ProgressBG"), Driver.IsShown("Room_1/01UI/RewardImg")));
            Assert.Equal(fill, gauge.FillAmount, 0.01f);
        }
    }

    [Fact]
    public void CollectAllPaysEveryWorldButNotAnEntryWithItsGemsUnclaimedAndSaysWhenNothingIsReady()
    {
        Running.BeginStage(13, money: 0);
        // isReceive = 1 marks an entry's gems as claimed. Entry (2, 2) is left without it, so its
        // coins must be missing from the sum below.
        User.AddBookData(1, 2).isReceive = 1;
        User.AddBookData(2, 1).isReceive = 1;
        User.AddBookData(2, 2);
        Running.Restart(away: TimeSpan.FromDays(1));
        Running.OpenBook();
        int coins = Coins;
        // Stage 13 is in the second world, so the dot for the previous page stands for the coins
        // waiting in the first.
        Assert.True(Driver.IsShown("PrevReddot"));

        Driver.Click("TotalEarnBtn");
        Running.Host.Run(0.5f);
        // The first press pays and must raise no toast. The second finds nothing ready, and the
        // toast then says so.
        Assert.False(UI.IsShowing<ToastMessagePopup>());
        Driver.Click("TotalEarnBtn");
        Running.WaitFor<ToastMessagePopup>();
        Assert.Equal(coins + BookRules.RowOf(1, 2).count + BookRules.RowOf(2, 1).count, Coins);
        Assert.False(Driver.IsShown("PrevReddot") || Driver.IsShown("NextReddot"));
    }

    [Fact]
    public void TheMeterCountsThePiecesOutOfTenAndShowsTheFirstPastItsHeart()
    {
        Running.BeginStage(2, money: 0);
        User.AddBookData(1, 1);
        Running.OpenBook();
        Running.Host.Run(1);

        Rect fill = Driver.Find("BookProgress/Fill").WorldRect;
        // The image's rect spans the whole bar, so the visible end is its left edge plus
        // FillAmount times its width. With one piece of ten it must still end more than 10 units
        // past the heart.
        float filledTo = fill.Min.X + (Driver.Find("BookProgress/Fill").Require<Image>().FillAmount * fill.Width);
        Assert.True(filledTo > Driver.Find("BookProgress/Heart").WorldRect.Max.X + 10);
        Assert.Equal(("1", "1/10"), (Driver.TextOf("ProgressValue"), Driver.TextOf("BookProgress/Value")));
    }

    [Fact]
    public void TheTenthPieceBringsTheCatAndThenItsHeart()
    {
        Running.BeginStage(11, money: 0);
        // Nine entries are written directly, so that the tap on slot 10 completes the set.
        for (int idx = 1; idx < 10; idx++)
            User.AddBookData(1, idx);
        Running.OpenBook();
        Driver.Drag(new Vector2(-300, 0), new Vector2(300, 0));
        Running.Host.Run(1);

        TapSlot(1, 10);
        // Closing the tenth piece's entry brings up the cat's own entry, which is why CloseEntry
        // is called again below.
        CloseEntry();
        Assert.Equal(Loc.Text("str_collection_newcat"), Driver.TextOf("NewFurnitureTxt"));
        Assert.NotNull(UI.GetUI<PopupCollectionInfo>()!.Node.Find("FurnitureImg")!.Require<Image>().Sprite);
        CloseEntry();
        Assert.True(Driver.IsShown("Room_1/11UI/CatHeart"));
        // The cat is stored as an entry too: BookData holds 11 rows while the meter still reads
        // 10.
        Assert.Equal(("10", 11), (Driver.TextOf("ProgressValue"), User.BookData.Count));
    }

    [Fact]
    public void TheLastStagesPieceWaitsForItsQuests()
    {
        Running.BeginStage(50, money: 0);
        User.NormalMode.QuestData.Clear();
        // No later stage exists to show that stage 50 is passed, so its piece hangs on claimed
        // quests. The check before each addition proves that one quest short of quest_clear is not
        // enough.
        for (int order = 1; order <= Tables.Get<StageClear>().GetData(50).quest_clear; order++)
        {
            Assert.False(BookRules.IsUnlocked(5, 10));
            User.NormalMode.QuestData.Add(new QuestData { QuestOrder = order, ReceviedReward = true });
        }

        Assert.True(BookRules.IsUnlocked(5, 10));
    }

    [Fact]
    public void ABookClosedWhileLoadingLoadsNoMore()
    {
        PopupBook? book = null;
        // Hide is called from the opening callback, before the rooms are loaded, and a second
        // later none may have been added.
        UI.OpenUI<PopupBook>(opened => (book = opened).Hide());
        Running.Host.Run(1);
        Assert.Empty(book!.Node.GetAllInChildren<ItemBookRoom>());
    }

    [Fact]
    public void TheCatCountsAPieceThatComesWhileItSpeaks()
    {
        Running.BeginStage(3, money: 0).OpenBook();
        Running.Host.Run(1.2f);
        Assert.Equal(Loc.Text("str_cat_script0"), Driver.TextOf("ToolTipObj/ToolTipText"));

        TapSlot(1, 1);
        Assert.Equal(Loc.Text("str_cat_script1"), Driver.TextOf("ToolTipObj/ToolTipText"));
    }

    private void TapSlot(int world, int idx)
    {
        // The index is padded to two digits and the world is not: world 1, idx 1 gives
        // Room_1/01UI/Btn, and idx 10 gives Room_1/10UI/Btn.
        Driver.Click($"Room_{world}/{idx:D2}UI/Btn");
        Running.Host.Run(0.5f);
    }

    /// <summary>
    /// Needs an entry popup to be open, since the popup and its button are used without a null
    /// check.
    /// </summary>
    private void CloseEntry()
    {
        Driver.Click(UI.GetUI<PopupCollectionInfo>()!.closeBtn!.Node);
        Running.Host.Run(0.5f);
    }
}
