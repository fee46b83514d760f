namespace Korvine.Game;

/// <summary>The icons down the right edge.</summary>
[UIPath("UI/Page/HUDRight", hud: true)]
public sealed partial class HUDRight : UIBase
{
    public void Init()
    {
    }

    public void RefreshBtn()
    {
    }
}
