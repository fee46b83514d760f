/*
 * Places a room on the map by its row and answers where walkers and floating controls belong.
 * ReOrder sets the side first, since the mirroring, the offset and the choice of anchors follow
 * from it, then moves the room and what hangs on it. The getters read the nodes' present world
 * positions, so a result is out of date after the next ReOrder.
 */
using static Korvine.Game.Config.E_ROOMTYPE;

namespace Korvine.Game;

// Where the room stands on the map, and the world positions that walking items steer by.
public sealed partial class PrisonRoom
{
    /// <summary>
    /// Indexes into exitTrans, whose order in the template must match.
    /// </summary>
    private const int TruckExit = 0;
    private const int EndRoomExit = 1;
    private const int FinishExit = 2;
    private const int DoorRoomExit = 3;

    [Bind] private Node Mirrored = null!;
    [Bind] private Node Garden = null!;
    [Bind] private Node roomTrans = null!;
    [Bind] private Node startTrans = null!;
    [Bind] private Node endTrans = null!;
    [Bind] private Node floorTrans = null!;
    [Bind] private Node createSlotTrans = null!;
    [Bind] private Node[] slotsTrans = [];
    [Bind] private Node[] enterTrans = [];
    [Bind] private Node[] workTrans = [];
    [Bind] private Node[] exitTrans = [];
    [Bind] private Node[] jailerTran = [];
    [Bind] private Node[] floatingLeftUIRoot = [];
    [Bind] private Node[] floatingRightUIRoot = [];

    /// <summary>The anchors of one side, in the template's order. They are not mirrored, so text under them reads.</summary>
    private enum FloatingUI
    {
        Panel,
        OpenButton,
        StoreMoney,
        Notification,
        Scroll,
    }

    public Vector2 getStartTrans() => (GetRoomType() == E_CREATE_ROOM ? createSlotTrans : startTrans).WorldPosition;

    public Vector2 getEnterSlotTrans(int index) => PositionOf(enterTrans, index);

    public Vector2 getWorkSlotTrans(int index) => PositionOf(workTrans, index);

    public Vector2 getEndTrans() => GetRoomType() switch
    {
        E_CREATE_ROOM => exitTrans[DoorRoomExit].WorldPosition,
        E_END_ROOM => exitTrans[EndRoomExit].WorldPosition,
        _ => endTrans.WorldPosition,
    };

    public Vector2 getFinishTrans() => exitTrans[FinishExit].WorldPosition;

    public Vector2 getFloorTrans() => floorTrans.WorldPosition;

    /// <summary>Where the room's balloon hangs.</summary>
    public Node getNotiTrans() => Anchor(FloatingUI.Notification);

    /// <summary>Where small toasts rise from.</summary>
    public Node getScrollTrans() => Anchor(FloatingUI.Scroll);

    /// <summary>Moves the room to a row of the map. Rooms alternate sides from the top.</summary>
    public void ReOrder(int order)
    {
        m_drawOrder = order;
        RoomDir.Value = order % 2 == 0 ? E_DIR.E_LEFT : E_DIR.E_RIGHT;
        int dir = (int)cur_Dir;
        Mirrored.Scale = new Vector2(dir, 1);
        // Rows run downwards, and the half centres a room in its own: order 0 lies half a room
        // height below the padding, order 1 one and a half. The sign of dir picks the side.
        Node.Position = new Vector2(dir * Config.ROOM_X_POS, -Config.MAP_START_PADDING - Node.Height * (order + 0.5f));
        // Cancels the room's sideways offset, so that the garden stays in the middle of the map.
        Garden.X = -Node.X;

        Panel.Node.WorldPosition = Anchor(FloatingUI.Panel).WorldPosition;
        OpenSign.Node.SetParent(Anchor(FloatingUI.OpenButton));
        ShowControls();

        m_roomObject?.SetDirectionWall(cur_Dir == E_DIR.E_RIGHT);
        UpdateSlotPos();
        foreach (Jailer? jailer in jailers)
            jailer?.setUIDir();
        if (IsEndRoom)
            PlaceWarehouse();
        // Null until the roulette has loaded; CreateRouletteObj then passes the same reversed
        // direction itself.
        rouletteObj?.SetDir(-dir);
    }

    public void UpdateSlotPos()
    {
        foreach (PrisonSlot? slot in slots)
            slot?.UpdateSpritePos();
    }

    /// <summary>
    /// An index past the last anchor gives the world's origin instead of throwing: with three
    /// anchors, index 3 does.
    /// </summary>
    private static Vector2 PositionOf(Node[] anchors, int index) =>
        index < anchors.Length ? anchors[index].WorldPosition : Vector2.Zero;

    /// <summary>
    /// The enum's value is the index, so both root arrays must hold their nodes in its order.
    /// </summary>
    private Node Anchor(FloatingUI which) => (cur_Dir == E_DIR.E_LEFT ? floatingLeftUIRoot : floatingRightUIRoot)[(int)which];
}
