/*
 * Follows items down the production line, from the door through sawmill and joinery to the
 * warehouse, where the truck turns stored value into money. Tests either tap slots one at a time
 * and compare exact values, or automate all rooms and use AssertKeepsWorking to show that the line
 * does not stall. The fixture's Start must come first in each test, because it decides the content
 * and the locked rooms.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class ProductionTests : ProductionFixture
{
    [Fact]
    public void TappingDoorMachinesAndTruckEarnsExactlyTheRoomsValues()
    {
        Start();
        BigInteger before = User.Money.Value;

        Tap(Door);
        // A tap on the busy door must not make a second item; worth counts the door once.
        Game.Driver.Click(Door.btnSlot.Node);
        Tap(Slot(Sawmill));
        Tap(Slot(Joinery));
        BigInteger worth = ValueOf(DoorRoom, Sawmill, Joinery);
        // One trip carries at most the warehouse's value, so the trips are worth divided by it,
        // rounded up. With a worth of 25 and a load of 10, left runs 25, 15, 5 and the truck is
        // tapped three times.
        for (BigInteger left = worth; left > 0; left -= ValueOf(Warehouse))
            Tap(Truck);
        Game.Host.RunUntil(() => Truck.isEmptySlot);

        Assert.Equal(worth, User.Money.Value - before);
        Assert.Equal(0, User.StoreMoney.Value);
        Assert.Empty(Items);
    }

    // Every room that waits for a tap would wave a paw; one at a time leads, the one nearest the sale.
    [Fact]
    public void OfTheWaitingSlotsOnlyTheOneNearestTheSaleWavesAPaw()
    {
        Start();
        Tap(Door);
        Game.Host.RunUntil(() => Slot(Sawmill).objClickNoti.Active && Door.objClickNoti.Active, limit: 60);
        Game.Host.Step();
        // Both hints are active, but the sawmill lies nearer the sale and takes the lead.
        Assert.Equal([Slot(Sawmill)], Waving());

        Game.Driver.Click(Slot(Sawmill).btnSlot.Node);
        Game.Host.Step(2);
        // Once the sawmill is busy, the door is the one left waiting and its paw shows.
        Assert.Equal([Door], Waving());
    }

    [Fact]
    public void AnItemThatFindsNoFreeMachinePassesEveryLaterRoom()
    {
        Start();
        Tap(Door);
        // The first item now sits at the sawmill, untapped, while the door is ready for another.
        // The second item therefore finds the sawmill taken.
        Game.Host.RunUntil(() => Door.isWait);
        Tap(Door);
        Game.Host.RunUntil(() => User.StoreMoney.Value > 0, limit: 90);

        // Only the door's value arrives: the item that was turned away at the sawmill did not stop
        // at the free joinery either.
        Assert.Equal(ValueOf(DoorRoom), User.StoreMoney.Value);
        Assert.True(Slot(Sawmill).isWait);
        Assert.True(Slot(Joinery).isEmptySlot);
    }

    [Fact]
    public void AnItemPassesUnseenThroughALockedRoomAndShowsOnceItOpens()
    {
        Start(locked: Joinery);
        Tap(Door);
        Tap(Slot(Sawmill));
        Node room = Room(Joinery).Node;
        float top = room.WorldPosition.Y + room.Height / 2, bottom = room.WorldPosition.Y - room.Height / 2;
        Game.Host.RunUntil(() => Items.Any(Inside), limit: 60);
        PrisonerObj item = Items.Single(Inside);
        Assert.True(Hidden(item));

        // Only the record changes. The item must notice it by itself in the next frame, without
        // the room being rebuilt.
        Root.RoomData(Joinery)!.IsOpend = true;
        Game.Host.Step();
        Assert.False(Hidden(item));

        // Keeps 20 units away from both edges, so an item that is just crossing the border doesn't
        // count.
        bool Inside(PrisonerObj item) => item.Node.WorldPosition.Y < top - 20 && item.Node.WorldPosition.Y > bottom + 20;

        // A hidden item stays in the scene and keeps moving; only its alpha is zero.
        static bool Hidden(PrisonerObj item) => item.Node.Get<Group>()!.Alpha == 0;
    }

    /// <summary>
    /// Frames of 1/60, 1/7 and 1/3 of a second: long frames must not make the line miss a step.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 7f)]
    [InlineData(1 / 3f)]
    public void AutomaticRoomsKeepWorkingForMinutes(float frameSeconds)
    {
        Start();
        Automate(AllRooms);
        Game.Host.FrameSeconds = frameSeconds;
        AssertKeepsWorking(minutes: 5);
    }

    [Theory]
    [InlineData("Idle_2", "templates/Tav/Slot_Sawmill.yaml")]
    [InlineData("Close", "templates/Tav/Slot_Sawmill_Front.yaml", "art/frames/Slot_Paint/aliases.yaml")]
    [InlineData("Close", "templates/Tav/Slot_Sawmill_Front.yaml", "templates/Entrance/Door_Entrance.yaml")]
    public void MissingArtAndEndlessClipsStallNothing(string onlyDoorClip, params string[] missing)
    {
        // Replaces the clip file by a single state that lasts 9999 seconds, such as "states: {
        // Close: { length: 9999 } }". Work that waited for this clip to end would never go on.
        using var content = new AlteredContent("animations/Hoist.yaml", $"states: {{ {onlyDoorClip}: {{ length: 9999 }} }}");
        foreach (string file in missing)
            File.Delete(Path.Combine(content.Folder.Root, file));
        Start(content.Folder);
        Automate(AllRooms);
        AssertKeepsWorking(minutes: 2);
    }

    [Fact]
    public void AManagerStartsTheWaitingMachineAndADismissalLetsItFinish()
    {
        Start();
        Tap(Door);
        Game.Host.RunUntil(() => Slot(Sawmill).isWait);

        Automate(Sawmill);
        // No frame runs in between: equipping the manager itself starts the machine that was
        // waiting.
        Assert.True(Slot(Sawmill).isProcessing);

        // Automate appends its card, so the last entry is the sawmill's manager.
        User.UnEquipmanager(Sawmill, User.ManagerData[^1].ManagerIdx);
        Room(Sawmill).equipManager();
        Game.Host.RunUntil(() => Slot(Joinery).isWait);
        // The item carries the sawmill's value too, so the cycle ran to its end without the
        // manager.
        Assert.Equal(ValueOf(DoorRoom, Sawmill), Assert.Single(Items).ObjectValue);
    }

    [Fact]
    public void AFigureStillLoadingIsDroppedWhenItsCardLeaves()
    {
        Start();
        Jailer place = Room(DoorRoom).getJailer(0)!;

        place.EquipJailer(41101);
        // Replaces the card before the first figure has had a frame to load; only the later card's
        // figure may appear.
        place.EquipJailer(41102);
        Game.Host.Step(3);
        Assert.Equal("Card_Biscuit", Assert.Single(place.Node.GetAllInChildren<UnitAnimatorComponent>()).Node.Name);

        place.EquipJailer(41101);
        // Card -1 empties the place, and the figure still loading must not turn up afterwards.
        place.EquipJailer(-1);
        Game.Host.Step(3);
        Assert.Empty(place.Node.GetAllInChildren<UnitAnimatorComponent>());
    }

    // Each minute the truck must pay, and an item must have come through every room.
    private void AssertKeepsWorking(int minutes)
    {
        for (int minute = 0; minute < minutes; minute++)
        {
            BigInteger before = User.Money.Value;
            Game.Host.Run(60);
            Assert.True(User.Money.Value > before);
            // Seeing the joinery empty first and busy after that proves a fresh item; a machine
            // stuck on an old one would fail the first wait.
            Game.Host.RunUntil(() => Slot(Joinery).isEmptySlot);
            Game.Host.RunUntil(() => Slot(Joinery).isProcessing);
        }
    }

    /// <summary>
    /// An active hint can still be invisible, so its alpha counts as well.
    /// </summary>
    private static PrisonSlot[] Waving() =>
        [.. AllRooms.Select(room => Slot(room)).Where(slot => slot.objClickNoti.ActiveInScene && slot.objClickNoti.Require<Group>().Alpha > 0)];
}
