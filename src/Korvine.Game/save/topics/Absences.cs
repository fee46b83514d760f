using System.Globalization;

namespace Korvine.Game;

/// <summary>
/// Absences: when each mode was last played, and what the open rooms earn in a span of time. Offline earnings, time warps
/// and the clock's checks read and move the times; a load or a reload forgets them when the save has been replaced.
/// </summary>
public sealed class Absences
{
    private readonly UserDataSystem player;

    internal Absences(UserDataSystem player) => this.player = player;

    private ModeData Mode => player.Mode;

    /// <summary>
    /// What the open rooms earn in some seconds. One cycle takes the time of all rooms together and yields the value of
    /// all but the end room, which only carries.
    /// </summary>
    public BigInteger GetOfflineValue(int timeSeconds)
    {
        if (Mode.StageData is not { } stage)
            return 0;

        BigInteger value = 0;
        float seconds = 0;
        foreach (RoomData room in stage.RoomState.Values)
        {
            if (!room.IsOpend || room.BuffedStep(room.Level) is not { } step)
                continue;

            seconds += step.ProductionSpeed;
            if (room.RoomType != Config.E_ROOMTYPE.E_END_ROOM)
                value += step.ObjectValue;
        }

        return seconds > 0 && timeSeconds > 0 ? value * int.CreateSaturating(timeSeconds / seconds) : 0;
    }

    /// <summary>
    /// When the current mode was last played: the save's copy, which is committed together with the money that an absence
    /// has paid; else, for a save older than that copy, this device's preferences; else the time of the first call. A time
    /// that no clock can show counts as none.
    /// </summary>
    public DateTime GetUserLastLoginTime()
    {
        if (Mode.LastLoginTime == default)
        {
            string? text = Preferences.Current.GetString(LoginKeyOf(Mode));
            DateTime preferred = long.TryParse(text, CultureInfo.InvariantCulture, out long ticks)
                && ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : default;
            DateTime saved = Mode.Record.LastLoginTime;
            Mode.LastLoginTime = TimeSystem.IsPlausible(saved) ? saved : TimeSystem.IsPlausible(preferred) ? preferred : Now;
        }

        return Mode.LastLoginTime;
    }

    public void SetUserLastLoginTime(DateTime time)
    {
        AdvanceLastLoginTime(time);
        Preferences.Current.SetString(LoginKeyOf(Mode), Mode.LastLoginTime.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Current.Flush();
    }

    /// <summary>
    /// Moves the save's copy alone, which is cheap enough to do while the game is played. It never moves backwards: a clock
    /// set back and then forward again would otherwise have the same absence paid on each round.
    /// </summary>
    public void AdvanceLastLoginTime(DateTime time)
    {
        if (time < GetUserLastLoginTime())
            return;

        Mode.LastLoginTime = Mode.Record.LastLoginTime = time;
        Mode.Save(SaveDataType.UserData);
    }

    public void DeleteOfflineData() => ForgetLoginTime(player.NormalMode);

    public void DeleteEventOfflineData() => ForgetLoginTime(player.EventMode);

    private static string LoginKeyOf(ModeData mode) =>
        mode.IsEvent ? UserDataSystem.eventLoginTimeKey : UserDataSystem.loginTimeKey;

    // The mode is counted as played from now, or the time played since would be paid as an absence. A time kept from a
    // clock that ran ahead stays, since going back to now would pay that lead on the next start.
    private static void ForgetLoginTime(ModeData mode)
    {
        Preferences.Current.Delete(LoginKeyOf(mode));
        DateTime kept = mode.Record.LastLoginTime;
        mode.LastLoginTime = mode.Record.LastLoginTime = TimeSystem.IsPlausible(kept) && kept > Now ? kept : Now;
        mode.Save(SaveDataType.UserData);
    }
}
