/*
 * Plays the popup that staffs a room with manager cards, from picking and sorting to confirming,
 * applying and restarting. A test usually calls Begin to reach a stage with cards in hand, opens
 * the managers of a room, picks with Choose and commits with Apply. Employ staffs a room without
 * the popup, to set up what the popup then finds. Results are read twice over: Staff gives the
 * cards in the player's room data, while Room gives the live room in the scene. Preview and Stats
 * put the popup's promise and the room's real numbers into the same text form so that they can be
 * compared.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class EquipTests : GameFixture
{
    /// <summary>
    /// Without a rebirth, stage 6 still gives two slots and stage 15 gives three, as the slot test
    /// below shows.
    /// </summary>
    private const int StageWithThreeSlots = 15;
    private const int Lathe = 32306;
    private const int SawmillAbility = 23;

    // With Splinter and Maple, the sawmill's own three; then builders of other rooms.
    private const int Sequoia = 43402;
    private const int Dusty = 43102;
    private const int Tenon = 43201;

    /// <summary>
    /// The order of earnings, speed and price has to match Stats, because the two arrays are
    /// compared element by element.
    /// </summary>
    private string[] Preview => [Driver.TextOf("earnText"), Driver.TextOf("speedText"), Driver.TextOf("priceText")];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void ThePreviewComesTrueAndTheRoomRunsByItself(int ability, int rebirths)
    {
        User.Rebirth = rebirths;
        if (ability > 0)
            User.AbilityData.Add(new AbilityData { AbilityIdx = SawmillAbility, AbilityLv = ability });
        Begin(StageWithThreeSlots, Splinter, Maple, Tenon);
        Running.OpenManagers(Sawmill);
        // Before anything is picked the popup shows the room as it stands, so a later difference
        // comes from the chosen cards.
        Assert.Equal(Stats(Room(Sawmill).CurUpgradeInfo), Preview);
        Assert.True(Driver.IsShown("unAutoObj"));
        Assert.False(Driver.IsShown("earnBonusText"));

        Choose(Maple, Tenon, Splinter);
        // The promise is read before Apply closes the popup and is held against the room's numbers
        // afterwards.
        string[] promised = Preview;
        Assert.All(["AutoObj", "earnBonusText", "speedBonusText", "priceBonusText"], name => Assert.True(Driver.IsShown(name)));
        // Picking cards changes the preview alone; the room stays unstaffed until the choice is
        // applied.
        Assert.Empty(Staff(Sawmill));
        Apply();

        Assert.Equal(promised, Stats(Room(Sawmill).CurUpgradeInfo));
        Assert.True(Room(Sawmill).getSlot(0)!.isAuto);
        Assert.Contains("m_automate_layer stage=015 season=000 layer=1", Running.Reported());
        // The restart shows that the staff was saved, and in the order in which the cards were
        // picked.
        Running.KillAndRestart();
        Assert.Equal([Maple, Tenon, Splinter], Staff(Sawmill));
    }

    [Fact]
    public void ACardHiredFromTheListCanBeEquippedAtOnce()
    {
        Begin(3);
        User.SetReward(Config.RewardType.Currency, Config.CASH_ITEM_IDX, 100, refreshHUD: true);
        PopupEquipCard popup = Running.OpenManagers(Sawmill);
        Driver.Click("immediatelyList/BuyBtn");
        Driver.ClickWhenReady("hireBtn");
        // Hiring leaves other popups on top. Up to three taps of Escape close them, stopping as
        // soon as the equip popup is uppermost, since one tap more would close that as well.
        for (int i = 0; i < 3 && UI.GetOpenPopupLastUI() != popup; i++)
        {
            Running.Host.Run(2);
            Driver.Tap(Key.Escape);
        }

        Running.Host.Run(1);
        Assert.False(Driver.IsShown("LockObj"));
        Choose(Dovetail);
        Apply();
        Assert.True(Room(Sawmill).isAuto);
    }

    /// <summary>
    /// The picks add up from step to step: Maple alone completes no set, Splinter completes the
    /// first, and Sequoia the second while the first still holds.
    /// </summary>
    [Fact]
    public void EachSpecialistBringsTheSetsCloser()
    {
        Begin(StageWithThreeSlots, Splinter, Maple, Sequoia);
        Running.OpenManagers(Sawmill);
        (int, bool, bool)[] steps = [(Maple, false, false), (Splinter, true, false), (Sequoia, true, true)];

        // A set that holds is titled in the red of a highlight, one that does not in grey.
        (Color held, Color open) = (Config.Instance.GetColor("Default_Red"), Config.Instance.GetColor("Default_Gray"));
        foreach ((int card, bool first, bool second) in steps)
        {
            Choose(card);
            Assert.Equal((first, second), (Driver.IsShown("Set1/setBuffEffect"), Driver.IsShown("Set2/setBuffEffect")));
            Assert.Equal(first ? held : open, Driver.Find("Set1/setBuffTitle").Require<Label>().Color);
        }

        string[] promised = Preview;
        Apply();
        Assert.Equal(promised, Stats(Room(Sawmill).CurUpgradeInfo));
    }

    /// <summary>
    /// Both chosen cards work in the lathe, so applying asks twice. Closing the second question
    /// after agreeing to the first must leave both rooms untouched, which means that no card may
    /// move before the last answer.
    /// </summary>
    [Fact]
    public void CardsLeaveOtherRoomsOnlyAfterEveryMoveIsConfirmed()
    {
        Begin(StageWithThreeSlots, Dovetail, Dusty, Tenon);
        Employ(Lathe, Dovetail, Dusty, Tenon);
        Running.OpenManagers(Sawmill);
        Choose(Tenon, Dovetail);

        Driver.Click("ApplyBtn");
        Driver.ClickWhenReady("changeBtn");
        Driver.Click(Running.WaitFor<PopupCardChange>().closeBtn!.Node);
        Assert.Equal([Dovetail, Dusty, Tenon], Staff(Lathe));
        Assert.Empty(Staff(Sawmill));

        // The selection outlives the broken-off attempt, so applying again needs no new picks.
        Driver.ClickWhenReady("ApplyBtn");
        Driver.ClickWhenReady("changeBtn");
        Driver.ClickWhenReady("changeBtn");
        Running.WaitForManagers();
        Assert.Equal([Tenon, Dovetail], Staff(Sawmill));
        Assert.Equal([Dusty], Staff(Lathe));
        // Dusty stood second in the lathe and has to move up to slot 0 once Dovetail and Tenon are
        // gone, in the scene as well as in the data.
        Assert.Equal(Dusty, Room(Lathe).getJailer(0)!.JailerIdx);
        Assert.Equal(0, UI.GetOpenPopupCount());
    }

    /// <summary>
    /// After Maple is taken out, okBtn carries the removal through and leaves the room without a
    /// manager, while cancelBtn drops the change and Maple stays. Either answer closes the popup
    /// and leaves the screen unlocked.
    /// </summary>
    [Theory]
    [InlineData("okBtn", false)]
    [InlineData("cancelBtn", true)]
    public void ClosingWithAChangeAsksFirst(string answer, bool stays)
    {
        Begin(3, Maple);
        Employ(Sawmill, Maple);
        PopupEquipCard popup = Running.OpenManagers(Sawmill);
        Driver.Click(popup.GetEquipCardItem(0)!.cardItem.Node);
        Driver.Click("UnEquipBtn");
        Driver.Click(popup.closeBtn!.Node);
        Driver.ClickWhenReady(answer);

        Assert.False(UI.IsLocked);
        Assert.Equal(0, UI.GetOpenPopupCount());
        Assert.Equal((stays, stays), (Root.RoomData(Sawmill)!.Holds(Maple), Room(Sawmill).isAuto));
    }

    /// <summary>
    /// The popup closes without a question because the same cards are chosen, and the saved order
    /// stays Maple, Splinter rather than the order of the new picks.
    /// </summary>
    [Fact]
    public void TheSameCardsInAnotherOrderAreNoChange()
    {
        Begin(6, Maple, Splinter);
        Employ(Sawmill, Maple, Splinter);
        PopupEquipCard popup = Running.OpenManagers(Sawmill);
        Driver.Click("UnEquipAllBtn");
        Choose(Splinter, Maple);
        Driver.Click(popup.closeBtn!.Node);

        Assert.True(popup.IsClosed);
        Assert.Equal([Maple, Splinter], Staff(Sawmill));
    }

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(6, 0, 2)]
    [InlineData(15, 0, 3)]
    [InlineData(5, 1, 3)]
    public void SlotsOpenWithTheStagesAndTakeACardOnce(int stage, int rebirths, int slots)
    {
        int[] cards = [Dovetail, Dusty, Splinter, Tenon];
        User.Rebirth = rebirths;
        Begin(stage, cards);
        Running.OpenManagers(Sawmill);
        // Dovetail is picked twice and the second pick has no effect. With three slots Dovetail,
        // Dusty and Splinter fill them, and Tenon, the fourth card, brings up the toast that the
        // room is full.
        Choose([Dovetail, .. cards]);
        Assert.Equal(
            Loc.Text("str_officer_full"),
            Running.WaitFor<ToastMessagePopup>().Node.Find("Context")!.Require<Label>().Text);
        Apply();
        Assert.Equal(cards[..slots], Staff(Sawmill));
    }

    [Fact]
    public void TheListSortsByGradeSkillAndLevel()
    {
        Begin(3, Dovetail, Dusty, Tenon, Maple);
        Running.GiveCard(Dusty, level: 4);
        PopupEquipCard popup = Running.OpenManagers(Sawmill);
        // The index of a row is the position of its option in the dropdown. Dusty, raised to level
        // 4, leads the fifth order and ends the sixth, while the other three keep their places
        // relative to one another, so cards that tie are not reversed with the direction.
        int[][] orders =
        [
            [Tenon, Maple, Dovetail, Dusty],
            [Dovetail, Dusty, Tenon, Maple],
            [Maple, Dusty, Tenon, Dovetail],
            [Dovetail, Tenon, Dusty, Maple],
            [Dusty, Dovetail, Tenon, Maple],
            [Dovetail, Tenon, Maple, Dusty],
        ];
        foreach ((int option, int[] order) in orders.Index())
        {
            Driver.Click("sortingDropdown");
            Running.Host.Run(0.3f);
            Driver.Click(Driver.Find("sortingList").Children[option]);
            Running.Host.Run(0.3f);
            Assert.Equal(order, Enumerable.Range(0, order.Length).Select(i => popup.GetLoadCardItem(i)!.Idx));
        }
    }

    /// <summary>
    /// Splinter comes first as the sawmill's specialist, then the idle Dovetail, and last Tenon,
    /// who has to leave the lathe. That move asks for one confirmation, so the test clicks through
    /// it here instead of calling Apply. Dusty is idle too but is not chosen.
    /// </summary>
    [Fact]
    public void AutoEquipPrefersSpecialistsAndThenIdleCards()
    {
        Begin(StageWithThreeSlots, Splinter, Dovetail, Tenon);
        Running.GiveCard(Dusty, level: 2);
        Employ(Lathe, Tenon);
        Running.OpenManagers(Sawmill);
        Driver.Click("AutoEquipBtn");
        Driver.Click("ApplyBtn");
        Driver.ClickWhenReady("changeBtn");
        Running.WaitForManagers();
        Assert.Equal([Splinter, Dovetail, Tenon], Staff(Sawmill));
        Assert.False(Room(Lathe).isAuto);
    }

    /// <summary>
    /// Dusty already works here and nobody else is owned, so the button answers with a toast.
    /// Applying afterwards shows that the selection was not emptied.
    /// </summary>
    [Fact]
    public void AutoEquipWithoutCandidatesKeepsTheSelection()
    {
        Begin(3);
        Running.GiveCard(Dusty, level: 2);
        Employ(Assembly, Dusty);
        Running.OpenManagers(Assembly);
        Driver.Click("AutoEquipBtn");
        Running.WaitFor<ToastMessagePopup>();
        Apply();
        Assert.Equal([Dusty], Staff(Assembly));
    }

    [Fact]
    public void TheWelcomeTellsWhatTheManagersDoAndGivesTheScreenBack()
    {
        Begin(StageWithThreeSlots, Maple, Dovetail, Tenon);
        Running.OpenManagers(Sawmill);
        Choose(Maple, Tenon, Dovetail);
        Driver.Click("ApplyBtn");
        Assert.True(UI.IsLocked);

        HashSet<string> toasts = [];
        // The toasts pass while the screen is locked, so they are gathered at each check until the
        // lock is released. The set keeps one entry for a toast that is seen running at several
        // checks.
        Running.Host.RunUntil(() =>
        {
            toasts.UnionWith(Scene.Current.Root.GetAllInChildren<ToastMessageSmallPopup>().Where(toast => toast.IsRunning)
                .Select(toast => toast.Node.GetInChildren<Label>()!.Text));
            return !UI.IsLocked;
        });

        // Tenon's discount is no part of the value.
        int value = Root.BuffManager.GetCardBuff(Maple).buffValue * Root.BuffManager.GetCardBuff(Dovetail).buffValue / 100;
        Assert.Equal([$"Value {CardLooks.Factor(value)}", "Specialist: Value x1.3", "Sawmill now runs by itself!"], toasts);
        Running.OpenManagers(Sawmill);
    }

    [Fact]
    public void TheEventHasItsOwnCardsAndStaffsItsRoulette()
    {
        Running.VisitEventRoulette(theme: 1);
        Running.GiveCard(Penny);
        Running.GiveCard(Clover, level: 5);
        Event_Roulette wheel = InGame.GetRoulette()!;
        // The roulette is no room with an index, so its managers are opened through the jailer on
        // the wheel.
        Driver.Click(wheel.Node.GetInChildren<Jailer>()!.btnJailer.Node);
        Running.WaitFor<PopupEquipCard>();
        Driver.Click("AutoEquipBtn");
        string[] promised = Preview;
        Apply();
        Assert.Equal([Clover, Penny], User.EvtRouletteData.Cards());
        Assert.Equal(promised, Stats(wheel.CurUpgradeInfo));

        // The second half opens an ordinary event room, where the cards on offer must be the
        // event's own.
        Running.OpenManagers(Door);
        Assert.True(Driver.IsShown("LockObj"));
        Assert.Equal(
            [41151, 41152, 41251, 41351],
            Driver.Find("immediatelyList").GetAllInChildren<ItemEquipCard>().Where(cell => cell.Active).Select(cell => cell.Idx));
    }

    private static PrisonRoom Room(int idx) => InGame.GetPrisonRoomByIdx(idx)!;

    private static int[] Staff(int room) => Root.RoomData(room)!.Cards();

    /// <summary>
    /// Follows the labels of the popup to the letter, including the plus sign, one decimal for the
    /// seconds and a point as separator whatever the culture of the machine.
    /// </summary>
    private static string[] Stats(StageUpgradeAlreadyData step) =>
    [
        "+" + Utility.CalculateMoneyToString(step.ObjectValue),
        FormattableString.Invariant($"{step.ProductionSpeed:F1}s"),
        Utility.CalculateMoneyToString(step.UpgradePrice),
    ];

    /// <summary>
    /// EquipManager writes one card at a time into the player's data; the live room takes the staff
    /// over when equipManager is called afterwards.
    /// </summary>
    private static void Employ(int room, params int[] cards)
    {
        Array.ForEach(cards, card => User.EquipManager(room, card));
        Room(room).equipManager();
    }

    private void Begin(int stage, params int[] owned)
    {
        Running.JumpToStage(stage).BuildUp(level: 5);
        Array.ForEach(owned, card => Running.GiveCard(card));
    }

    /// <summary>
    /// Needs the equip popup to be open, and picks in the order given, which is the order of the
    /// slots.
    /// </summary>
    private void Choose(params int[] cards) => Array.ForEach(cards, Running.ChooseManager);

    /// <summary>
    /// Suits choices that move no card away from another room; such moves put a confirmation in
    /// between, which the tests answer themselves.
    /// </summary>
    private void Apply()
    {
        Driver.Click("ApplyBtn");
        Running.WaitForManagers();
    }
}
