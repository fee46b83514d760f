/*
 * Sets up a running game on stage 2 for tests of the production line, and gives them short ways to
 * reach its rooms, slots and items. A test calls Start first, since Game is null until then and
 * the static helpers read the live map. After that it works rooms by hand with Tap or hands them
 * over with Automate. Dispose ends the game after each test.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>The second stage with its rooms open, but those a test locks: the door, a sawmill, a joinery and the warehouse.</summary>
public abstract class ProductionFixture : IDisposable
{
    protected const int DoorRoom = 31101, Sawmill = 32301, Joinery = 32302, Warehouse = 33101;

    protected static readonly int[] AllRooms = [DoorRoom, Sawmill, Joinery, Warehouse];

    protected HeadlessGame Game { get; private set; } = null!;

    protected static PrisonSlot Door => Slot(DoorRoom);

    protected static PrisonSlot Truck => Slot(Warehouse);

    protected static PrisonerObj[] Items => [.. InGame.MapScroll.objContainer.GetAllInChildren<PrisonerObj>()];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static PrisonRoom Room(int idx) => InGame.GetPrisonRoomByIdx(idx)!;

    protected static PrisonSlot Slot(int room, int index = 0) => InGame.GetSlot(room, index)!;

    /// <summary>
    /// Adds up what one cycle of each named room is worth at its current level; for the warehouse
    /// that is the load of one trip.
    /// </summary>
    protected static BigInteger ValueOf(params int[] rooms) =>
        rooms.Aggregate(BigInteger.Zero, (sum, room) => sum + Room(room).CurUpgradeInfo.ObjectValue);

    /// <summary>Gives each room a manager that makes it run by itself.</summary>
    protected static void Automate(params int[] rooms)
    {
        foreach (int room in rooms)
        {
            int type = Tables.Get<RoomInfo>().GetData(room).card_type;
            // Takes the first card of the room's type that the player does not own yet, so two
            // rooms of one type get two different cards.
            int card = Tables.Get<Card>().DataList.First(row => row.type == type && User.GetManagerData(row.idx) is null).idx;
            User.ManagerData.Add(new ManagerData { ManagerIdx = card, ManagerLv = 1 });
            User.EquipManager(room, card);
            // The room looks up its manager here, so the card must already be owned and equipped.
            Room(room).equipManager();
        }
    }

    /// <summary>
    /// Without content the packaged folder is used. Rooms named in locked stay closed and the
    /// others are opened.
    /// </summary>
    protected void Start(ContentFolder? content = null, params int[] locked)
    {
        Game = new HeadlessGame { Content = content ?? ContentFolder.Packaged };
        Game.StartPastTutorials();
        InGame.ClearAll();
        User.StageIdx.Value = 2;
        User.StageData = InGame.InitData(2);
        // Overwrites the state of each room, including those that InitData had opened.
        foreach (RoomData room in User.StageData.RoomState.Values)
            room.IsOpend = !locked.Contains(room.RoomIndex);
        // The records were changed behind the map's back; the restart builds the map from them.
        Game.Restart();
        Game.Host.Run(1);
        UI.ClosePopupAll();
        Game.Host.Run(1);
    }

    /// <summary>Taps a slot with the pointer as soon as its hint asks for it.</summary>
    protected void Tap(PrisonSlot slot)
    {
        // The hint alone is not enough: the slot must also have reached Idle_2 before it is
        // tapped. The limit ends the wait if that never happens.
        Game.Host.RunUntil(() => slot.objClickNoti.Active && slot.curState == PrisonSlot.E_ANI_STATE.Idle_2, limit: 60);
        // The click goes to a place on the screen, so the room is scrolled into view first.
        InGame.GotoRoom(slot.roomIndex);
        Game.Host.Run(1);
        Game.Driver.Click(slot.btnSlot.Node);
    }
}
