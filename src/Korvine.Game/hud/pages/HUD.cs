namespace Korvine.Game;

/// <summary>The top bar with the currencies.</summary>
[UIPath("UI/Page/HUD", hud: true)]
public sealed partial class HUD : UIBase
{
    public Vector2 GetHUDWorldPos(int idx) => Vector2.Zero;

    public void SyncData()
    {
    }
}
