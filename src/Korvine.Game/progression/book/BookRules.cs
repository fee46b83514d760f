namespace Korvine.Game;

/// <summary>What the collection book offers. A world's slots are the furniture of its ten stages, then its cat room.</summary>
public static class BookRules
{
    public const int CatRoom = Worlds.StagesEach + 1;

    private const int RouletteCoinType = 1;

    /// <summary>Whether there is a piece to collect, a gem to claim or a cool-down that has run out.</summary>
    public static bool IsRewardWaiting =>
        User.BookData.Any(entry => entry.isReceive == 0 || entry.SecondsLeft <= 0)
        || Enumerable.Range(1, User.StageIdx.Value - 1).Any(stage => User.GetBookData(stage) is null);

    public static CollectionData RowOf(int world, int idx) => Tables.Get<Collection>().GetData(world, idx);

    public static int CoinOf(CollectionData row) =>
        row.coin_type == RouletteCoinType ? Config.ROULETTE_COIN_IDX : Config.MINIGAME_COIN_IDX;

    public static Sprite? CoinIconOf(CollectionData row) =>
        Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, CoinOf(row));

    public static int GemsFor(int idx) =>
        idx == CatRoom ? Define.Value("collection_group_complete_gem") : Define.Value("collection_furniture_install_gem");

    public static int CountPieces(int world) => User.BookData.Count(entry => entry.WorldIdx == world && entry.Idx != CatRoom);

    public static bool IsUnlocked(int world, int idx) =>
        idx == CatRoom
            ? CountPieces(world) >= Worlds.StagesEach
            : Worlds.StageAt(world, idx) < User.StageIdx.Value || HasFinishedLastStage();

    // The last stage is never passed, so its piece is earned by its quests.
    private static bool HasFinishedLastStage() =>
        User.StageIdx.Value >= Define.Value("max_available_stage")
        && Tables.Get<StageClear>().Find(User.StageIdx.Value) is { } clear
        && User.NormalMode.QuestData.Count(quest => quest.ReceviedReward) >= clear.quest_clear;
}
