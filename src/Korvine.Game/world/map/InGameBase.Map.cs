namespace Korvine.Game;

public sealed partial class InGameBase
{
    private const string MapTemplate = "InGame/MapScroll";
    private const string RoomTemplate = "InGame/PrisonRoom";

    // Sorted by layer: the door room first, the end room last.
    private readonly List<PrisonRoom> roomList = [];
    private readonly List<PendingLoad> mapLoads = [];

    /// <summary>The rooms on the map, from the top down.</summary>
    public IReadOnlyList<PrisonRoom> Rooms => roomList;

    private PrisonRoom? EndRoom => GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM);

    public PrisonRoom? GetPrisonRoomByOrder(int order) => order < roomList.Count ? roomList[order] : null;

    public PrisonRoom? GetPrisonRoomByIdx(int idx)
    {
        foreach (PrisonRoom room in roomList)
        {
            if (room.RoomIndex == idx)
                return room;
        }

        return null;
    }

    public PrisonRoom? GetPrisonRoomByType(Config.E_ROOMTYPE type)
    {
        foreach (PrisonRoom room in roomList)
        {
            if (room.GetRoomType() == type)
                return room;
        }

        return null;
    }

    public PrisonSlot? GetSlot(int roomIdx, int slotIdx) => GetPrisonRoomByIdx(roomIdx)?.getSlot(slotIdx);

    public Event_Roulette? GetRoulette() => EndRoom?.rouletteObj;

    public RouletteObject? GetIngameRoulette() => EndRoom?.GetInGameRoulette();

    public RoomUI GetRoomUI(int order, int dir) => MapScroll.GetRoomUI(order, dir);

    /// <summary>Whether the rooms of a torn-down map have gone, which they do at the end of the frame.</summary>
    public bool isEmptyScroll() => MapScroll?.Content.GetInChildren<PrisonRoom>() is null;

    /// <summary>Marks the room of a layer as opened, and shows the next one that can be bought.</summary>
    public void OpenRoom(int roomIdx, int roomOrder)
    {
        Root.RoomData(roomIdx)?.SetOpend(true);
        int next = Tables.Get<StageInfo>().FindNextRoomIdx(Root.CurStageIdx, roomIdx);
        if (next >= 0 && GetPrisonRoomByIdx(next) is null)
            CreateRoom(next, 0, roomOrder + 1, () =>
            {
                roomList.ForEach(static room => room.UpdateSlotPos());
                if (GetPrisonRoomByIdx(roomIdx) is { } opened)
                    MapScroll.KeepClearOfSteps(opened.Node);
            }, roomIdx);
    }

    /// <summary>What the map ends with; see <see cref="MapScroll.LowestControls"/>. A manager drives the truck, if there is one.</summary>
    private IEnumerable<Rect> LowestControls()
    {
        if (EndRoom is not { } end)
            yield break;
        yield return end.GetUpgradeBtn().Node.Parent!.WorldRect;
        if (GetSlot(end.RoomIndex, 0)?.btnSlot is { IsRunning: true } truck)
            yield return truck.Node.WorldRect;
        if (GetRoulette() is { } wheel)
        {
            yield return wheel.PanelRect;
            foreach (Button spin in wheel.Node.GetAllInChildren<Button>().Where(static button => button.IsRunning))
                yield return spin.Node.WorldRect;
        }
    }

    /// <summary>See <see cref="MapScroll.Controls"/>.</summary>
    private IEnumerable<Rect> KeptWhole()
    {
        foreach (PrisonRoom room in roomList)
        {
            if (room != EndRoom && room.GetUpgradeBtn().Node.Parent is { ActiveInScene: true } panel)
                yield return panel.WorldRect;
            if (room.btnOpen.IsRunning)
                yield return room.btnOpen.Node.WorldRect;
        }
    }

    /// <summary>See <see cref="MapScroll.Cover"/>. Where the HUD has slid away, as while a room opens, it counts where it comes back to.</summary>
    private IEnumerable<Rect> HudCover()
    {
        UIBase?[] pages = [UI.GetUI<HUD>(), UI.GetUI<HUDQuest>(), UI.GetUI<HUDBottom>(), UI.GetUI<HUDLeft>(), UI.GetUI<HUDRight>()];
        foreach (UIBase page in pages.OfType<UIBase>().Where(static page => page.Node.ActiveInScene))
        {
            Node[] parts = [.. page.Node.GetAllInChildren<Blocker>().Where(static blocker => blocker.IsRunning).Select(static blocker => blocker.Node),
                .. page.Node.GetAllInChildren<Image>().Where(static veil => veil.IsRunning && veil.Node.Name == "Veil").Select(static veil => veil.Node)];
            foreach (Node part in parts)
            {
                Rect rect = part.WorldRect;
                float home = -hudSlide.AwayBy(part);
                yield return new Rect(rect.Min with { Y = rect.Min.Y + home }, rect.Max with { Y = rect.Max.Y + home });
            }
        }
    }

    public void OpendSlot(int roomIdx)
    {
        Root.RoomData(roomIdx)?.AddSlotCount();
        GetPrisonRoomByIdx(roomIdx)?.setSlot();
    }

    public void CloseSlotUI() => roomList.ForEach(static room => room.enableAddSlotUI = false);

    /// <summary>Every opened room, and above the end room the first that is still closed.</summary>
    private static List<StageInfoData> ShownRooms(IEnumerable<StageInfoData> rows)
    {
        StageInfoData? forSale = rows.FirstOrDefault(row => !IsOpened(row));
        return [.. rows.Where(row => IsOpened(row) || row == forSale)];

        static bool IsOpened(StageInfoData row) => Root.RoomData(row.object_idx) is { IsOpend: true };
    }

    private void CreateMap()
    {
        if (MapScroll is not null)
        {
            BuildMap();
            return;
        }

        mapLoads.Add(Scene.Loader.Load(MapTemplate, Node, template =>
        {
            MapScroll = template.Instantiate<MapScroll>(Node);
            MapScroll.LowestControls = LowestControls;
            MapScroll.Controls = KeptWhole;
            MapScroll.Cover = HudCover;
            MapScroll.Node.SendToBack();
            BuildMap();
        }));
    }

    private void BuildMap()
    {
        StageInfoData[] rows = [.. Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx)];
        MapScroll.SetBG();

        // The event's roulette room has a row of panels too.
        MapScroll.CreateRoomUI(rows.Length + (GameRoot.isEventMode ? 1 : 0));

        List<StageInfoData> shown = ShownRooms(rows);
        foreach ((int order, StageInfoData row) in shown.Index())
        {
            CreateRoom(row.object_idx, order, row.layer, () =>
            {
                loadResourceComplete = roomList.Count == shown.Count;
                if (loadResourceComplete)
                    MapScroll.ShowOpeningView(roomList.Count);
            });
        }
    }

    /// <param name="held">The room that stays where it is on the screen when this one joins a built map: the one that was
    /// just opened, at which the player is looking.</param>
    private void CreateRoom(int index, int order, int realOrder, Action onLoadComplete, int held = -1) =>
        mapLoads.Add(Scene.Loader.Load(RoomTemplate, Node, template =>
        {
            if (GetPrisonRoomByIdx(index) is not null)
                return;

            var room = template.Instantiate<PrisonRoom>(MapScroll.roomContainer);
            room.Node.Name = $"{index}";
            room.Init(index, order, realOrder);
            roomList.Add(room);
            if (loadResourceComplete && GetPrisonRoomByIdx(held) is { } place)
                MapScroll.Hold(place.Node, ArrangeRooms);
            else
                ArrangeRooms();
            onLoadComplete();
        }));

    private void ArrangeRooms()
    {
        roomList.Sort(static (a, b) => a.GetRealOrder().CompareTo(b.GetRealOrder()));

        // From the bottom up, so that each room covers the one below.
        for (int i = roomList.Count - 1; i >= 0; i--)
        {
            roomList[i].ReOrder(i);
            roomList[i].Node.BringToFront();
        }

        float extraRows = GameRoot.isEventMode ? 2.5f : 2;
        MapScroll.ResizeScroll(
            Config.MAP_START_PADDING + Config.ROOM_PER_SIZE * (roomList.Count + extraRows) + Config.MAP_END_PADDING);
    }

    private void TearDownMap()
    {
        loadResourceComplete = false;
        stageLoad?.Stop();
        mapLoads.ForEach(static load => load.Cancel());
        mapLoads.Clear();
        ClearOverlays();

        foreach (Node item in prisonerList.ToArray())
        {
            Tween.Kill(item);
            ReturnToPool(item);
        }

        roomList.Clear();
        MapScroll?.Clear();
    }
}
