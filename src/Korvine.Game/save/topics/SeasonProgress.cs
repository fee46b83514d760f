using System.Globalization;
using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>
/// The season that the player has joined: which one it is, how far its track has been cleared, and up to which step the
/// rewards of the track and of the pass have been collected. Anything may read it; the track's quest completes its steps, the
/// season's reward popup collects them, and the end of a season or a stale one at start-up wipes it. Its values are made
/// once and refilled by each load.
/// </summary>
public sealed class SeasonProgress
{
    private readonly UserDataSystem player;

    internal SeasonProgress(UserDataSystem player)
    {
        this.player = player;

        // These only keep the columns current. Whoever changes a value also saves it.
        TrackValue.Subscribe(value => Record.MainEventQuestValue = value);
        TrackLevel.Subscribe(value => Record.MainEventQuestLv = value);
    }

    /// <summary>The player's season; -1 for none.</summary>
    public ReactiveProperty<int> Index { get; } = new();

    /// <summary>The progress towards the step after <see cref="TrackLevel"/>.</summary>
    public ReactiveProperty<BigInteger> TrackValue { get; } = new();

    /// <summary>The steps of the track that have been cleared.</summary>
    public ReactiveProperty<int> TrackLevel { get; } = new();

    /// <summary>The last step whose track reward has been collected.</summary>
    public int CollectedTrackLevel
    {
        get => Record.ReceiveMainEventQuestLv;
        set => Record.ReceiveMainEventQuestLv = value;
    }

    /// <summary>The last step whose pass reward has been collected.</summary>
    public int CollectedPassLevel { get => Record.ReceiveEventPassLv; set => Record.ReceiveEventPassLv = value; }

    private EventUserData Record => player.evtUserData;

    /// <summary>
    /// The hotdogs to convert at the season's end, whichever mode is being played. Those still owed count too, since a
    /// season that is over cannot be entered to collect them.
    /// </summary>
    public int HotdogsToConvert() => int.CreateSaturating(
        player.Owed.OwedByEvent().Where(reward => reward.IsHotdogs).Aggregate((BigInteger)Record.Hotdog, (sum, due) => sum + due.Count));

    /// <summary>Completes the track up to a step; <paramref name="value"/> is the progress left over for the next.</summary>
    public void CompleteTrack(int lv, BigInteger value)
    {
        TrackLevel.Value = lv;
        TrackValue.Value = value;
        player.Save(SaveDataType.EventUserData);
        Root.PluginSystem.AnalyticsProp.Send(
            "m_quest_season_clear",
            ("season", Index.Value.ToString("D3", CultureInfo.InvariantCulture)),
            ("order", lv.ToString("D2", CultureInfo.InvariantCulture)));
    }

    public void CollectTrackRewards()
    {
        CollectedTrackLevel = TrackLevel.Value;
        player.Save(SaveDataType.EventUserData);
    }

    public void CollectPassRewards()
    {
        CollectedPassLevel = TrackLevel.Value;
        player.Save(SaveDataType.EventUserData);
    }

    /// <summary>Wipes the season. Of what it still owes, the currencies that both modes share are granted.</summary>
    public void Clear()
    {
        foreach (Reward reward in player.Owed.SettleEndedSeason().Where(OutlastsSeason))
            player.SetReward(reward, refreshHUD: true);

        Index.Value = -1;
        TrackLevel.Value = 0;
        TrackValue.Value = player.EvtRouletteCoin.Value = 0;
        player.EventMode.ClearCollections();
        Record.Clear();
        player.EvtRouletteData.Init(-1);
        if (player.Mode.IsEvent)
        {
            // Or the next earning would write the old balances back into the cleared record.
            player.SyncEventCurrencyData();
            player.RefreshUICurrency();
        }

        Root.ShopSystem.ClearPasses();
        player.Tutorial.Remove(TutorialKey.Nine);
        player.Absences.DeleteEventOfflineData();
        player.Save(SaveDataType.EventAll);
        player.Save(SaveDataType.UserData);
    }

    /// <summary>Takes the season from its record, as a load has just read it.</summary>
    internal void Connect()
    {
        Index.Value = Record.EventIdx == 0 ? -1 : Record.EventIdx;
        TrackValue.Value = Record.MainEventQuestValue;
        TrackLevel.Value = Record.MainEventQuestLv;
    }

    /// <summary>Writes into the record what it does not follow by itself.</summary>
    internal void Sync() => Record.EventIdx = Index.Value;

    private static bool OutlastsSeason(Reward reward) =>
        reward.IsGems || reward is { Kind: RewardType.Currency, Idx: MINIGAME_COIN_IDX or ROULETTE_COIN_IDX };
}
