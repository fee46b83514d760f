/*
 * Gives callers the season's progress through the player's state: the members forward to one
 * SeasonProgress, which holds the values and does the work. Setting a value here marks no table,
 * so the change still needs a Save; event tables are brought up to date through Season.Sync before
 * they are written.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public SeasonProgress Season { get; }

    /// <inheritdoc cref="SeasonProgress.Index"/>
    public ReactiveProperty<int> EventIdx => Season.Index;

    /// <inheritdoc cref="SeasonProgress.TrackValue"/>
    public ReactiveProperty<BigInteger> EventMainQuestValue => Season.TrackValue;

    /// <inheritdoc cref="SeasonProgress.TrackLevel"/>
    public ReactiveProperty<int> EventMainQuestLv => Season.TrackLevel;

    /// <summary>
    /// A plain int, so unlike EventMainQuestLv it cannot be subscribed to.
    /// </summary>
    public int ReceiveEventMainQuestLv { get => Season.CollectedTrackLevel; set => Season.CollectedTrackLevel = value; }

    public int ReceiveEventPassLv { get => Season.CollectedPassLevel; set => Season.CollectedPassLevel = value; }

    /// <inheritdoc cref="SeasonProgress.HotdogsToConvert"/>
    public int GetEventHotdogCnt() => Season.HotdogsToConvert();

    /// <inheritdoc cref="SeasonProgress.CompleteTrack"/>
    public void SetEventMainQuest(int lv, BigInteger value) => Season.CompleteTrack(lv, value);

    public void ReceiveEventMainQuestReward() => Season.CollectTrackRewards();

    public void ReceiveEventPassReward() => Season.CollectPassRewards();

    /// <inheritdoc cref="SeasonProgress.Clear"/>
    public void ClearEventData() => Season.Clear();
}
