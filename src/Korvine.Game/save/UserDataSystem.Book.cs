using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>The entry for the furniture of a stage, or null.</summary>
    public BookData? GetBookData(int stageIdx) => GetBookData(Worlds.Of(stageIdx), Worlds.PlaceOf(stageIdx));

    public BookData? GetBookData(int worldIdx, int idx) => BookData.Find(entry => entry.WorldIdx == worldIdx && entry.Idx == idx);

    /// <summary>Enters a piece in the collection book, with its whole cool-down to run.</summary>
    public BookData AddBookData(int worldIdx, int idx)
    {
        var entry = new BookData { WorldIdx = worldIdx, Idx = idx };
        entry.Restart();
        BookData.Add(entry);
        OnBookChanged();
        return entry;
    }

    /// <summary>Restarts an entry's cool-down. Granting its coins is left to the caller.</summary>
    public void EarnBookReward(int worldIdx, int idx)
    {
        GetBookData(worldIdx, idx)?.Restart();
        OnBookChanged();
    }

    private void OnBookChanged()
    {
        Save(SaveDataType.BookData);
        Badges.Check(NotificationCategory.EarnRoomRewardPossible, NotificationCategory.EarnRoomRewardAllPossible);
    }
}
