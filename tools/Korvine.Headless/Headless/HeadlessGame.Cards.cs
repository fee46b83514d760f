using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Makes the player own a card of the current mode, at a level and with so many spare copies.</summary>
    public ManagerData GiveCard(int idx, int level = 1, int spare = 0)
    {
        if (User.GetManagerData(idx) is null)
            User.SetReward(Config.RewardType.Card, idx, 1, refreshHUD: true);

        ManagerData card = User.GetManagerData(idx)!;
        card.ManagerCount = spare;
        card.ManagerLv = level;
        User.Mode.Save(SaveDataType.ManagerData);
        Root.StakeOutSystem.RefreshManagers(idx);
        return card;
    }

    /// <summary>Opens the details of a card, and waits until they stand still.</summary>
    public void OpenCard(int idx)
    {
        PopupCardUpgrade details = Open<PopupCardUpgrade>(popup => popup.SetData(Tables.Get<Card>().GetData(idx)));
        Host.RunUntil(() => details.HasFinishedShowing);
    }
}
