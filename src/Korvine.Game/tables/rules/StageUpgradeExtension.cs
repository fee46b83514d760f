namespace Qor;

/// <summary>The <see cref="StageLevels"/> of the stage being played, which are worked out whenever its map is built.</summary>
public static class StageUpgradeExtension
{
    private static StageLevels Levels =>
        Tables.Instance.StageLevels ?? throw new InvalidOperationException($"{nameof(CalculateUpgradeTable)} has not run yet");

    public static void CalculateUpgradeTable(this StageUpgrade tableData, int stageIdx, bool isEventMode) =>
        Tables.Instance.StageLevels = new StageLevels(Scene.Current.Content, stageIdx, isEventMode);

    /// <inheritdoc cref="StageLevels.WorkRoom"/>
    public static StageUpgradeAlreadyData? GetRoomDataByLevel(this StageUpgrade tableData, int layer, int level) =>
        Levels.WorkRoom(layer, level);

    /// <summary>A level of the door.</summary>
    public static StageUpgradeAlreadyData GetPrisionDataByLevel(this StageUpgrade tableData, int level) =>
        Levels.CreateRoom(level);

    /// <summary>A level of the end room.</summary>
    public static StageUpgradeAlreadyData GetTakeOverDataByLevel(this StageUpgrade tableData, int level) => Levels.EndRoom(level);

    public static int GetMaxLevel(this StageUpgrade tableData) => Levels.MaxLevel;

    /// <inheritdoc cref="StageLevels.GradeLevels"/>
    public static IReadOnlyList<int> GetGradeLevels(this StageUpgrade tableData) => Levels.GradeLevels;

    /// <summary>The <c>start_stage</c> of the set of bands that a stage uses.</summary>
    public static int GetUpgradeTragetStage(this StageUpgrade tableData, int stageIdx) =>
        tableData.DataList.Where(band => band.start_stage <= stageIdx).Max(band => (int?)band.start_stage)
        ?? throw tableData.Source.Error($"no set of bands starts at or before stage {stageIdx}");
}
