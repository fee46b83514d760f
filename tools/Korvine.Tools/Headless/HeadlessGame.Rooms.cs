using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Starts a stage afresh with some money, and waits until its rooms stand.</summary>
    public HeadlessGame BeginStage(int stage, BigInteger money)
    {
        JumpToStage(stage);
        User.EarnMoney(money);
        User.RefreshUICurrency();
        return this;
    }

    /// <summary>Taps the open button of the room that is for sale, and waits until play goes on.</summary>
    public PrisonRoom OpenNextRoom()
    {
        PrisonRoom room = InGame.Rooms.First(candidate => !candidate.isOpend);
        InGame.GotoRoom(room.RoomIndex);
        Host.Run(1);
        Driver.Click(room.btnOpen.Node);
        Host.RunUntil(() => !UI.IsLocked && !UI.IsLoading<PopupNewRoom>());
        UI.CloseUI<PopupNewRoom>();
        Host.RunUntil(() => room.GetUpgradeBtn().IsRunning);
        Host.Run(1);
        return room;
    }
}
