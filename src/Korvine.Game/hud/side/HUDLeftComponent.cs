namespace Korvine.Game;

/// <summary>An icon at either side of the screen that leads to an offer.</summary>
public abstract class HUDLeftComponent : Component
{
    [Bind] private Button GotoBtn = null!;

    protected override void OnCreate() => GotoBtn.Clicked += OnClickBtn;

    protected abstract void OnClickBtn();
}
