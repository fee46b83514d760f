using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Taps the first manager place of a room.</summary>
    public PopupEquipCard OpenManagers(int roomIdx)
    {
        InGame.GotoRoom(roomIdx);
        Host.Run(1);
        Driver.Click(InGame.GetPrisonRoomByIdx(roomIdx)!.getJailer(0)!.btnJailer.Node);
        return WaitFor<PopupEquipCard>();
    }

    /// <summary>Taps an owned card in the open equip popup, and then its equip button.</summary>
    public void ChooseManager(int cardIdx)
    {
        const float SecondsPerNotch = 0.3f;

        ScrollView list = Driver.Find("listObj").Require<ScrollView>();
        ItemEquipCard cell = list.Content.GetAllInChildren<ItemEquipCard>().First(cell => cell.Active && cell.Idx == cardIdx);
        for (int notch = 0; notch < list.Content.Children.Count * 2 && Overhang() != 0; notch++)
        {
            Driver.Wheel(list.Node.WorldRect.Center, -Overhang());
            Host.Run(SecondsPerNotch);
        }

        Driver.Click(cell.cardItem.Node);
        Driver.Click(cell.EquipBtn.Node);

        int Overhang() => cell.Node.WorldRect.Max.X > list.Node.WorldRect.Max.X ? 1
            : cell.Node.WorldRect.Min.X < list.Node.WorldRect.Min.X ? -1
            : 0;
    }

    /// <summary>Runs until the equip popup is gone and the map has welcomed the new managers.</summary>
    public void WaitForManagers() => Host.RunUntil(() => !UI.IsLocked && !UI.IsShowing<PopupEquipCard>());
}
