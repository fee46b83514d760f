using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Runs until the map is built and its rooms have their slots and pictures.</summary>
    public HeadlessGame WaitForMap()
    {
        const int FramesOfLateLoads = 4;

        Host.RunUntil(() => InGame.loadResourceComplete && !InGame.IsSwitching);
        for (int frame = 0; frame < FramesOfLateLoads; frame++)
            Host.Step();
        return this;
    }

    /// <summary>Moves to a stage as it is when the player arrives.</summary>
    public HeadlessGame JumpToStage(int stage)
    {
        InGame.GoToStage(stage);
        UI.GetUI<HUDBottom>()?.Active = true;
        return WaitForMap();
    }

    /// <summary>Starts a stage afresh with some money, and waits until its rooms stand.</summary>
    public HeadlessGame BeginStage(int stage, BigInteger money)
    {
        JumpToStage(stage);
        User.EarnMoney(money);
        User.RefreshUICurrency();
        return this;
    }

    /// <summary>Taps the open button of the room that is for sale, and waits until play goes on.</summary>
    public PrisonRoom OpenNextRoom()
    {
        PrisonRoom room = InGame.Rooms.First(candidate => !candidate.isOpend);
        InGame.GotoRoom(room.RoomIndex);
        Host.Run(1);
        Driver.Click(room.btnOpen.Node);
        Host.RunUntil(() => !UI.IsLocked && !UI.IsLoading<PopupNewRoom>());
        UI.CloseUI<PopupNewRoom>();
        Host.RunUntil(() => room.GetUpgradeBtn().IsRunning);
        Host.Run(1);
        return room;
    }

    /// <summary>Builds up the current stage for free, and shows the map anew.</summary>
    /// <param name="workRooms">How many work rooms are open, from the top down.</param>
    /// <param name="level">Of every open room.</param>
    /// <param name="slots">Of every open work room.</param>
    /// <param name="managers">For every open room, as far as there are cards. They are of the highest level.</param>
    public HeadlessGame BuildUp(int workRooms = int.MaxValue, int level = 1, int slots = 1, int managers = 0)
    {
        InGame.ClearAll();
        Host.RunUntil(InGame.isEmptyScroll);

        RoomData[] rooms = [.. Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx).Select(row => Root.RoomData(row.object_idx)!)];
        foreach (RoomData room in rooms[1..^1].Take(workRooms))
            (room.IsOpend, room.SlotCount) = (true, slots);

        rooms = Array.FindAll(rooms, room => room.IsOpend);
        foreach (RoomData room in rooms)
            room.Level = level;

        // Dealt out in turn, so that every room gets its first manager before any gets a second.
        for (int place = 1; place <= managers; place++)
        {
            foreach (RoomData room in rooms)
                Staff(room, place);
        }

        User.Mode.Save(SaveDataType.All);
        Root.BuffManager.Init();
        InGame.LoadGame();
        Root.QuestSystem.Create();
        return WaitForMap();
    }

    /// <summary>Starts again on the morning after the next event has opened. The player stays in the normal game.</summary>
    public HeadlessGame WaitForEvent()
    {
        while (!Root.EventManager.isStartEvent)
            Restart(TimeSpan.FromDays(1));
        Host.RunUntil(() => Root.IsOfflineOfferSettled);
        return this;
    }

    /// <summary>Switches to the stage of the next event.</summary>
    public HeadlessGame EnterEvent()
    {
        WaitForEvent();
        InGame.StartEventGame();
        return WaitForMap();
    }

    private static void Staff(RoomData room, int place)
    {
        int type = Tables.Get<RoomInfo>().GetData(room.RoomIndex).card_type;
        if (Tables.Get<Card>().DataList.FirstOrDefault(row => row.type == type && User.GetManagerData(row.idx) is null)
            is not { } card)
            return;

        // Levels are reached by holding copies, so a card at the top level holds the copies that the last step asked.
        int copies = Tables.Get<Card>().GetUpgradeData(card.idx, Config.MAX_MANAGER_LEVEL - 1).needCard;
        User.Mode.ManagerData.Add(new ManagerData
        {
            ManagerIdx = card.idx,
            ManagerLv = Config.MAX_MANAGER_LEVEL,
            ManagerCount = copies,
        });
        room.ManagerSlot(place).Value = card.idx;
    }
}
