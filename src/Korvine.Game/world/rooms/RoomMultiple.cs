namespace Korvine.Game;

/// <summary>The balloon that pops buffs out of a room.</summary>
public sealed partial class RoomMultiple : Component
{
    public void Show(string Title, List<Config.buffInfo> buff, List<Action<Image?>> startAction, string FirstText, Action finish)
    {
    }

    public void Show(int rewardType, int rewardIdx, BigInteger rewardValue, List<Action<Image?>> startAction, Action finish)
    {
    }
}
