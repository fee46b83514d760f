/*
 * Plays a running game and checks its badges twice over: as notification records in the user data
 * and as dots lit on screen. A test brings the game to a stage, changes cards, currencies or
 * times, and then reads the records of one category through Targets or the Active flag of a dot
 * built by Show. Earnings and rewards refresh the records by themselves, while values written
 * straight into the data need a CheckNotification call before they count. Targets reads the mode
 * being played, so entering the event changes which records it sees.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.GameNotificationSystem;
using static Korvine.Game.GameNotificationSystem.NotificationCategory;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class BadgeTests : GameFixture
{
    private const int EndRoom = 33101;
    private const int DoorCard = 41101;
    private const int OtherDoorCard = 41102;
    private const int StakeOutCard = 45101;
    private const int RouletteCard = 41198;

    /// <summary>
    /// Inside this class the simple name System means this property, so the System namespace cannot
    /// be reached by that name here.
    /// </summary>
    private static GameNotificationSystem System => Root.NotificationSystem;

    [Fact]
    public void AOnceBadgeIsSingleSavedAndOfOneMode()
    {
        Running.JumpToStage(5).WaitForEvent();
        // The dot lists two categories and just one of them is raised below, so a single match is
        // enough to light it.
        Node dot = Show("GameNotificationComponent: [CardExchangeComplete, CardExchangeHotdog]");
        Assert.False(dot.Active);
        System.AddOnceNotification(CardExchangeHotdog);
        // The second call must leave no second record; Assert.Single proves that after the
        // restart.
        System.AddOnceNotification(CardExchangeHotdog);
        Assert.True(dot.Active);

        // The badge was raised in the normal game, so the dot goes dark as soon as the event is
        // the mode being played.
        Running.EnterEvent();
        Assert.False(dot.Active);

        User.Save(SaveDataType.All);
        Running.Restart();
        Assert.Single(Targets(CardExchangeHotdog));
        System.RemoveOnceNotification(CardExchangeHotdog);
        Assert.Empty(Targets(CardExchangeHotdog));
    }

    [Fact]
    public void AFreeCardMarksTheFirstFreePlaceButOnlyAnOpenPlaceShowsIt()
    {
        Running.JumpToStage(ContentsOpen.Stage("jailer_1st_slot"));
        Grant(DoorCard, 1);
        // One free card raises a badge for place 1 in both rooms, because a badge speaks of a
        // place that could be filled and does not reserve the card.
        Assert.Equal([(Door, 1), (EndRoom, 1)], Targets(CardDeployPossible));
        Assert.Equal(2, DotsOnPlaces());

        // The one free card is now used up, so the badge of the other room goes too.
        Root.RoomData(Door)!.EquipManager(1, DoorCard);
        Assert.Equal(0, DotsOnPlaces());

        Grant(OtherDoorCard, 1);
        // Door has place 1 taken, so its first free place is 2. That place is not open yet at this
        // stage: the record exists but has no visible dot, and the one dot counted belongs to
        // EndRoom.
        Assert.Equal([(Door, 2), (EndRoom, 1)], Targets(CardDeployPossible));
        Assert.Equal(1, DotsOnPlaces());

        // Counts by ActiveInScene, so a dot that is lit under a hidden parent does not count.
        static int DotsOnPlaces() =>
            InGame.MapScroll.gameNotiContainer.GetAllInChildren<GameNotificationComponent>().Count(dot => dot.Node.ActiveInScene);
    }

    [Fact]
    public void TheEventsRouletteIsStaffedLikeARoom()
    {
        Running.JumpToStage(5).EnterEvent();
        Grant(RouletteCard, 50);
        // The roulette's own index stands where a room index would in the badge, with 1 as the
        // place.
        int roulette = User.EvtRouletteData.RouletteIdx;
        Assert.Contains((roulette, 1), Targets(CardDeployPossible));

        User.EvtRouletteData.EquipManager(1, RouletteCard);
        // The earning gives the level-up its price and refreshes the badges; with place 1 staffed,
        // the deploy badge has given way to the level-up badge.
        User.EarnHotDog(1000);
        Assert.DoesNotContain(Targets(CardDeployPossible), badge => badge.Target == roulette);
        Assert.Equal([(roulette, 1)], Targets(EquipCardLevelupPossible));
    }

    [Fact]
    public void LevelBadgesNeedBothCopiesAndHotdogs()
    {
        // With copies in hand but no hotdogs, neither level-up category may have a badge.
        User.Hotdog.Value = 0;
        Grant(DoorCard, 2);
        Grant(StakeOutCard, 1);
        Root.RoomData(Door)!.EquipManager(1, DoorCard);
        Assert.Empty(Targets(CardLevelUpPossible).Concat(Targets(EquipCardLevelupPossible)));

        User.EarnHotDog(100_000);
        // Earning once more repeats the check while the badges already stand, so the counts below
        // also show that they are not doubled.
        User.EarnHotDog(1);
        Assert.Single(Targets(CardLevelUpPossible));
        Assert.Equal([(Door, 1)], Targets(EquipCardLevelupPossible));
        // The hotdogs would do, but one copy of this card is too few.
        Assert.Empty(Targets(StakeoutCardLevelupPossible));

        User.Mode.FindCard(DoorCard)!.ManagerLevelUp();
        Assert.Empty(Targets(CardLevelUpPossible).Concat(Targets(EquipCardLevelupPossible)));

        Grant(StakeOutCard, 100);
        // A stake-out card has no room, so the badge carries the card itself as target and
        // NoTarget as place.
        Assert.Equal([(StakeOutCard, NoTarget)], Targets(StakeoutCardLevelupPossible));
    }

    [Fact]
    public void WhatIsAtItsTopLevelAsksForNoLevelUp()
    {
        Running.JumpToStage(ContentsOpen.Stage("ability"));
        (User.Hotdog.Value, User.MiniCoin.Value) = (int.MaxValue, int.MaxValue);
        Grant(DoorCard, 1_000_000);
        Grant(StakeOutCard, 1_000_000);
        Root.RoomData(Door)!.EquipManager(1, DoorCard);
        // Leaves a single ability, so that its category can have one badge at most and its count
        // can be compared with levelsLeft.
        User.AbilityData.Clear();
        User.AbilityData.Add(new AbilityData { AbilityIdx = 1 });
        NotificationCategory[] levelUps =
            [CardLevelUpPossible, EquipCardLevelupPossible, StakeoutCardLevelupPossible, AbilityLevelPossible];

        // The number is both the distance from the top and the badge count expected in every
        // category: one level below the top gives 1, the top itself gives 0. Copies and currencies
        // are plentiful, so the level alone decides.
        foreach (int levelsLeft in new[] { 1, 0 })
        {
            foreach (ManagerData card in User.Mode.ManagerData)
                card.ManagerLv = Config.MAX_MANAGER_LEVEL - levelsLeft;
            // An ability tops out one above max_level: with one level left AbilityLv equals
            // max_level and can still rise, with none left it is max_level + 1.
            User.AbilityData[0].AbilityLv = Tables.Get<Ability>().GetData(1).max_level + 1 - levelsLeft;
            // The levels were written straight into the data, which raises no check.
            System.CheckNotification(All);
            Assert.All(levelUps, category => Assert.Equal(levelsLeft, Targets(category).Length));
        }
    }

    /// <summary>
    /// Nothing is granted here; the jump past the earlier stages has to leave the piece that lights
    /// the badge.
    /// </summary>
    [Fact]
    public void ThePieceOfAPassedStageMarksTheBookButton()
    {
        Running.JumpToStage(ContentsOpen.Stage("collection"));
        Assert.True(Driver.IsShown("HUDBottom/CollectionBtn/Badge"));
    }

    [Fact]
    public void SingleBadgesFollowTheirConditionsToTheLimit()
    {
        Running.JumpToStage(ContentsOpen.Stage("ability"));
        User.AbilityData.Clear();
        User.AbilityData.Add(new AbilityData { AbilityIdx = 1, AbilityLv = 2 });
        var ability = Tables.Get<Ability>().GetData(1);
        // At AbilityLv 2 the price is cost plus twice upgrade_cost. A lack of 1 leaves the player
        // one coin short, a lack of 0 gives the exact price, which must be enough.
        Expect(AbilityLevelPossible, lack => User.MiniCoin.Value = ability.cost + 2 * ability.upgrade_cost - lack);
        Expect(RoulettePossible, lack => User.RouletteCoin.Value = Tables.Get<Roulette>().GetData(Root.CurStageIdx).cost - lack);
        Expect(TowerUpPossible, lack => User.IAPPoint = 1 - lack);

        var daily = new PackageData { PackageIdx = 80001 };
        User.ShopData.packageDatas.Insert(0, daily);
        // A lack of 0 puts the purchase one second before the mark a day ahead of DailyResetTime,
        // and the package is free again; a lack of 1 puts it exactly on the mark, which still
        // counts as bought.
        Expect(DailyPackageADsPossible, lack => daily.LastPurchaseTime = User.DailyResetTime.AddDays(-1).AddSeconds(lack - 1));

        User.StageIdx.Value = ContentsOpen.Stage("collection");
        BookData piece = User.AddBookData(1, 1);
        // A lack of 0 means the cooldown has just run out, a lack of 1 that one second of it
        // remains.
        Expect(EarnRoomRewardAllPossible, lack => piece.earnItemTime = Now.AddSeconds(lack - BookRules.RowOf(1, 1).cooltime));

        // Sets up a condition that misses its limit by the given amount, checks that one category,
        // and expects one badge at the limit and none below it.
        static void Expect(NotificationCategory category, Action<int> fallShortBy)
        {
            // The order matters: no badge at first, then one, then still one after a repeated
            // check, then none again.
            foreach (int lack in new[] { 1, 0, 0, 1 })
            {
                fallShortBy(lack);
                System.CheckNotification(category);
                // The category stands on both sides so that a failed comparison names it.
                Assert.Equal((category, 1 - lack), (category, Targets(category).Length));
            }
        }
    }

    [Fact]
    public void AResetForgetsTheOldBadgesAndChecksAnew()
    {
        Grant(DoorCard, 1);
        // Puts a record into the event's list too, so that the reset is seen to empty both modes.
        User.EvtGameNotifications.Add(new(NotificationType.Once, NewPackage, NoTarget, NoTarget));
        Assert.True(User.Reset(0));
        Running.WaitForReload();

        Assert.Empty(Targets(CardDeployPossible));
        Assert.Empty(User.EvtGameNotifications);
        // This badge comes from the check made after the reset, so the lists are refilled and not
        // just emptied.
        Assert.Single(Targets(DailyPackageADsPossible));
    }

    [Fact]
    public void DotsMatchByTargetAndPlace()
    {
        Node placed = Show(
            "GameNotificationComponent: { refList: [{ category: CardExchangeHotdog, refIndex: 5, refGroupIndex: 2 }] }");
        Node unplaced = Show("GameNotificationComponent: { refList: [{ category: CardExchangeHotdog, refIndex: 5 }] }");
        (int Target, int Group, string Lit)[] cases = [(5, 2, "x-"), (5, 1, "--"), (5, -1, "xx"), (6, 2, "--")];
        foreach (var (target, group, lit) in cases)
        {
            // Overwrites the first record, so the list must already hold one; the dots follow the
            // replacement without a check.
            User.GameNotifications[0] = new(NotificationType.Passive, CardExchangeHotdog, target, group);
            Assert.Equal(lit, Lamps([placed, unplaced]));
        }

        // The list still holds the last case and is not touched again, so the dot has to look anew
        // within this call.
        placed.Require<GameNotificationComponent>().SetRefIndex(CardExchangeHotdog, 6, 3);
        Assert.True(placed.Active);

        static string Lamps(IEnumerable<Node> dots) => string.Concat(dots.Select(dot => dot.Active ? 'x' : '-'));
    }

    /// <summary>
    /// Keeps the order of the records, which the comparisons with several pairs depend on.
    /// </summary>
    private static (int Target, int Group)[] Targets(NotificationCategory category) =>
        [.. User.Mode.GameNotifications.Where(it => it.Category == category).Select(it => (it.TargetIdx, it.TargetGroupIdx))];

    /// <summary>
    /// Goes through the reward path instead of writing card data, so the badges are up to date when
    /// it returns.
    /// </summary>
    private static void Grant(int card, int copies) => User.SetReward(Config.RewardType.Card, card, copies, refreshHUD: true);

    private Node Show(string template) =>
        Running.Host.Scene.Templates.Build("Dot", Yaml.Parse(template, "test")).Instantiate(UI.UIRootT);
}
