namespace Korvine.Game;

/// <summary>Presents an owed reward, and grants it when the popup has closed.</summary>
[UIPath("UI/Popup/PopupReward")]
public sealed partial class PopupReward : UIBase
{
    private OwedTicket? reward;

    public enum REWARD_TYPE
    {
        NORMAL,
        QUEST,
        WORLDCLEAR,
        INGAME_ROULETTE,
    }

    public void Set(OwedTicket ticket, REWARD_TYPE type) => reward = ticket;

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Hide();
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        if (reward is not null)
            User.Grant(reward, refreshHUD: true);
    }
}
