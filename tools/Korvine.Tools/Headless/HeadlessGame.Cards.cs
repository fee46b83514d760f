using Korvine.Game;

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
}
