namespace Korvine.Game;

/// <summary>The table rows of the event that the player has joined, which may be over.</summary>
public static class PlayerSeason
{
    public static EventInfoData Info => Tables.Get<EventInfo>().GetData(User.EventIdx.Value);

    public static IReadOnlyList<EventQuestData> Track => EventTrack.StepsOf(User.EventIdx.Value);

    /// <summary>The steps that the player has cleared since a certain one.</summary>
    public static IEnumerable<EventQuestData> ClearedAfter(int step) =>
        Track.Where(row => row.order > step && row.order <= User.EventMainQuestLv.Value);
}
