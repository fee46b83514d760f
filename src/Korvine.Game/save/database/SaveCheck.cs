using System.Collections.Frozen;

namespace Korvine.Game;

/// <summary>
/// What a database must be to be read as a save: plain tables and nothing that acts on them, every value of the kind and
/// range that the game writes, a stage and an event that exist, and a player wherever there is progress. The local load and
/// a copy from the cloud both pass here, so that neither takes what the other would refuse.
/// </summary>
internal static class SaveCheck
{
    // Amounts, levels and counters. The game never stores one below zero; ids and slots may hold -1 for "none".
    private static readonly FrozenSet<string> counts = FrozenSet.Create(
    [
        "Money", "StoreMoney", "Cash", "Hotdog", "MiniCoin", "RouletteCoin", "PiggyCash", "IAPPoint", "TowerStep", "InAppCount",
        "QuestRewardCnt", "AccQuestRewardCnt", "ADRewardCnt", "Rebirth", "ResetCnt", "VIPEndTicks", "StageIdx",
        "MainEventQuestValue", "MainEventQuestLv", "ReceiveMainEventQuestLv", "ReceiveEventPassLv", "RemainJackPotRetry",
        "JackPotCheckCnt", "RouletteCnt", "Count", "ManagerCount", "ManagerLv", "Level", "SlotCount", "AbilityLv", "fish_cnt",
        "refreshCnt", "exchangeCount", "RewardCnt", "QuestValue", "BuyCount",
    ]);

    /// <summary>
    /// The longest amount that a save holds, far past any that play reaches or the screens can name. Reading one of a million
    /// digits would hold the game up for a minute.
    /// </summary>
    public const int MostDigits = 10_000;

    /// <summary>
    /// More rows than a table of a save holds: each names things of the tables, of which there are a few hundred at most. A
    /// copy that is small on the wire can still hold hundreds of thousands, each of which every later save would rewrite.
    /// </summary>
    public const int MostRows = 10_000;

    /// <summary>Whether a column counts something, and so cannot be negative.</summary>
    public static bool IsCount(string column) => counts.Contains(column);

    /// <summary>Fills <paramref name="records"/> from a database; what was read before a failure stays.</summary>
    /// <returns>Whether the database held a player.</returns>
    /// <exception cref="FormatException">It holds what no save of this game can hold.</exception>
    public static bool Read(Sqlite database, SaveRecords records)
    {
        RequirePlainTables(database);
        UserData? player = database.Load<UserData>();
        records.User = player ?? new UserData();
        records.ReadProgress(database);
        if (RowCounts(records).Any(count => count > MostRows))
            throw new FormatException($"The save holds a table of more than {MostRows} rows, which no game writes.");
        if (player is null && RowCounts(records).Any(count => count > 0))
            throw new FormatException("The save holds progress but no player.");
        RequireKnownPlaces(records);
        return player is not null;
    }

    // Reading a view runs its query, and a trigger acts on the next save: a save of this game has neither.
    private static void RequirePlainTables(Sqlite database)
    {
        foreach ((string type, string name, string sql) in database.Schema())
        {
            if (type != "table" || sql.StartsWith("create virtual", StringComparison.OrdinalIgnoreCase))
                throw new FormatException($"The save holds a {type} '{name}', which no save of this game has.");
        }
    }

    private static IEnumerable<int> RowCounts(SaveRecords records) =>
        [records.Books.Count, records.Abilities.Count, records.Owed.Count, .. Lists(records.Normal), .. Lists(records.Event)];

    private static IEnumerable<int> Lists(ModeRecords mode) =>
        [mode.Items.Count, mode.Rooms.Count, mode.Quests.Count, mode.Managers.Count, mode.Packages.Count, mode.Exchanges.Count];

    // A stage or an event that the tables do not have could never be built.
    private static void RequireKnownPlaces(SaveRecords records)
    {
        int stage = records.User.StageIdx;
        if (stage != 0 && !IsNormalStage(stage))
            throw new FormatException($"The save is at stage {stage}, which the game does not have.");

        int season = records.EventUser.EventIdx;
        if (season is not (0 or -1) && !Tables.Get<EventInfo>().Contains(season))
            throw new FormatException($"The save is in event {season}, which the game does not have.");
    }

    private static bool IsNormalStage(int stage) =>
        Tables.Get<StageClear>().Contains(stage) && Tables.Get<EventInfo>().DataList.All(season => season.stage_idx != stage);
}
