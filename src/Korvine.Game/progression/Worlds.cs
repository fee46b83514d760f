namespace Korvine.Game;

/// <summary>How stages fall into worlds. Stages, worlds and places in a world all count from 1.</summary>
public static class Worlds
{
    public const int StagesEach = 10;

    /// <summary>How many worlds the map and the collection book show.</summary>
    public static int Count => Math.Min(Define.Value("max_available_stage") / StagesEach, Tables.Get<WorldInfo>().DataList.Count);

    public static int Of(int stage) => (stage - 1) / StagesEach + 1;

    public static int PlaceOf(int stage) => (stage - 1) % StagesEach + 1;

    public static int StageAt(int world, int place) => (world - 1) * StagesEach + place;

    /// <summary>The world whose reward is earned by reaching a stage, or null when the stage completes none.</summary>
    public static WorldInfoData? CompletedByReaching(int stage) =>
        stage > StagesEach && PlaceOf(stage) == 1 ? Tables.Get<WorldInfo>().GetData(Of(stage) - 1) : null;
}
