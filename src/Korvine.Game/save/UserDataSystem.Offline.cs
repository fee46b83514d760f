using System.Globalization;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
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
    /// When the current mode was last played. Without a time in this device's preferences it is the time of the first call.
    /// The save's copy goes before that one, because it is committed together with the money that an absence has paid.
    /// </summary>
    public DateTime GetUserLastLoginTime()
    {
        if (Mode.LastLoginTime == default)
        {
            string? text = Preferences.Current.GetString(LoginKeyOf(Mode));
            bool isTime = long.TryParse(text, CultureInfo.InvariantCulture, out long ticks)
                && ticks > 0 && ticks <= DateTime.MaxValue.Ticks;
            DateTime saved = Mode.Record.LastLoginTime;
            Mode.LastLoginTime = !isTime ? Now : saved == default ? new DateTime(ticks) : saved;
        }

        return Mode.LastLoginTime;
    }

    public void SetUserLastLoginTime(DateTime time)
    {
        AdvanceLastLoginTime(time);
        Preferences.Current.SetString(LoginKeyOf(Mode), time.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Current.Flush();
    }

    /// <summary>Moves the save's copy alone, which is cheap enough to do while the game is played.</summary>
    public void AdvanceLastLoginTime(DateTime time)
    {
        Mode.LastLoginTime = Mode.Record.LastLoginTime = time;
        Mode.Save(SaveDataType.UserData);
    }

    public void DeleteOfflineData() => ForgetLoginTime(NormalMode);

    public void DeleteEventOfflineData() => ForgetLoginTime(EventMode);

    private static string LoginKeyOf(ModeData mode) => mode.IsEvent ? eventLoginTimeKey : loginTimeKey;

    // The cached time goes too, or the time played since would be paid as an absence.
    private static void ForgetLoginTime(ModeData mode)
    {
        Preferences.Current.Delete(LoginKeyOf(mode));
        mode.LastLoginTime = default;
    }
}
