namespace Korvine.Game;

/// <summary>The quest panel.</summary>
[UIPath("UI/Page/HUDQuest", hud: true)]
public sealed partial class HUDQuest : UIBase
{
    public void ChangeQuestLang()
    {
    }

    public void Init()
    {
    }
}
