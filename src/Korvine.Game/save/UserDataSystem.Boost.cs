/*
 * Reads and writes the boost through Mode, so it belongs to the current mode's record, while
 * SharedTime is kept in userData whichever mode is on.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>The token whose multiplier the current mode's boost uses.</summary>
    public ReactiveProperty<int> InUseBoostTokenIDX => Mode.InUseBoostToken;

    /// <summary>When sharing is next rewarded.</summary>
    public DateTime SharedTime
    {
        get => userData.LastSharedTime;
        set
        {
            userData.LastSharedTime = value;
            Save(SaveDataType.UserData);
        }
    }

    public DateTime GetBoostEndTime() => Mode.Record.BoostEndTime;

    public void SetBoostEndTime(DateTime time)
    {
        Mode.Record.BoostEndTime = time;
        Mode.Save(SaveDataType.UserData);
        // An end time already past is stored and saved, but refreshes no buffs.
        if (isInBoost())
            Root.BuffManager.RefreshAllBuffs();
    }

    /// <summary>
    /// The end itself is excluded: at that very moment the boost is over.
    /// </summary>
    public bool isInBoost() => Now < GetBoostEndTime();
}
