namespace Korvine.Game;

/// <summary>The icons down the left edge.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed partial class HUDLeft : UIBase
{
    public void Init()
    {
    }
}
