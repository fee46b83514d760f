namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public DateTime GetUserLastLoginTime() => Mode.LastLoginTime;

    public void SetUserLastLoginTime(DateTime time) => Mode.LastLoginTime = time;

    public bool isRoomAuto(int roomIdx, int ignored) => false;

    public void GetMinigamePenalty()
    {
    }

    public void ClearEventData()
    {
    }
}
