namespace Korvine.Game;

/// <summary>Waits for a tap in an area, or anywhere, and ends any focus.</summary>
public sealed class TutorialEntityClickAny : TutorialEntity
{
    [Setting(Main = true)] private Node? ClickAble;

    public Rect Area => ClickAble?.WorldRect ?? Screen.Rect;

    protected override void Update()
    {
        if (!WasTapped(Area))
            return;

        Map.Spotlight.Clear();
        Done();
    }
}
