namespace Korvine.Game;

/// <summary>Toasts about quest progress.</summary>
[UIPath("UI/Page/HUDQuestNotification", hud: true)]
public sealed partial class HUDQuestNotification : UIBase
{
    public void Clear()
    {
    }
}
