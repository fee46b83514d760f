/*
 * Prepares the data of the current stage and reports when it can be used. LoadGame ensures that
 * stage data exists, calculates the upgrade table for the current stage and mode, and only then
 * sets loadResourceComplete, which ClearAll takes back.
 */
namespace Korvine.Game;

/// <summary>The stage: its map, its rooms and the queue of popups.</summary>
public sealed partial class InGameBase : Component
{
    public static InGameBase instance => Root.InGameBase;

    public bool loadResourceComplete { get; private set; }

    public void LoadGame()
    {
        // Runs only when there is no stage data: play begins at the first row of the StageInfo
        // table, which must not be empty.
        if (User.StageData is null)
        {
            User.StageIdx.Value = Tables.Get<StageInfo>().DataList[0].idx;
            User.StageData = InitData(User.StageIdx.Value);
        }

        Tables.Get<StageUpgrade>().CalculateUpgradeTable(Root.CurStageIdx, GameRoot.isEventMode);
        loadResourceComplete = true;
    }

    public StageData InitData(int stageIdx)
    {
        var stage = new StageData();
        // A negative layer_cost marks a room that is open from the start: -1 gives an open room, 0
        // a closed one.
        foreach (StageInfoData row in Tables.Get<StageInfo>().RowsOf(stageIdx))
            stage.RoomState[row.object_idx] = new RoomData { RoomIndex = row.object_idx, IsOpend = row.layer_cost < 0 };

        return stage;
    }

    public void LoadInitPopups() => Root.IsOfflineOfferSettled = true;

    public void ClearAll() => loadResourceComplete = false;

    public PrisonRoom? GetPrisonRoomByIdx(int idx) => null;

    public Event_Roulette? GetRoulette() => null;

    public void GotoRoom(int roomIdx)
    {
    }

    public void GotoRoulette()
    {
    }

    public bool isEmptyScroll() => true;

    public void AddUISequence<T>(Action<T>? openAction, Action? closeAction = null, bool caching = true) where T : UIBase
    {
    }

    public void NextEventQueue()
    {
    }

    public void AllUIHide(bool value, int exceptRoom)
    {
    }

    public void ReturnToNormalGame()
    {
    }
}
