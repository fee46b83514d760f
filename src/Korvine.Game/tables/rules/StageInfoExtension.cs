namespace Qor;

/// <summary>Where rooms lie in a stage. Layer 0 is the door; -1 means not found.</summary>
public static class StageInfoExtension
{
    public static int GetLayerByObjIdx(this StageInfo tableData, int stageIdx, int objIdx)
    {
        IReadOnlyList<StageInfoData> rooms = tableData.RowsOf(stageIdx);
        for (int i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].object_idx == objIdx)
                return rooms[i].layer;
        }

        return -1;
    }

    /// <summary>The room below. The end room is followed by itself, and a room that is not in the stage by the door.</summary>
    public static int FindNextRoomIdx(this StageInfo tableData, int stageIdx, int roomIdx)
    {
        int layer = Math.Min(tableData.GetLayerByObjIdx(stageIdx, roomIdx) + 1, tableData.LastLayer(stageIdx));
        return tableData.GetData(stageIdx, layer).object_idx;
    }

    private static int LastLayer(this StageInfo tableData, int stageIdx) => tableData.RowsOf(stageIdx).Count - 1;
}
