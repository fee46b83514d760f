/*
 * Answers each position query of the bottom bar with the origin and leaves the boost, money effect
 * and button refresh calls without effect.
 */
namespace Korvine.Game;

/// <summary>The bottom bar of feature buttons.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom : UIBase
{
    public Vector2 GetUIWorldPos(int rewardType) => Vector2.Zero;

    public void StartBoostTimer()
    {
    }

    public Vector2 GetBoostPos() => Vector2.Zero;

    public void PlayEarnMoneyEffect()
    {
    }

    public Vector2 GetPiggyPos() => Vector2.Zero;

    public void SetButtons()
    {
    }
}
