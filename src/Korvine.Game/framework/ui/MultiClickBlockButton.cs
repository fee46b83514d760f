namespace Qor;

/// <summary>Lets the node's button be clicked once each time it appears.</summary>
public sealed class MultiClickBlockButton : Component
{
    private Button target => Node.Require<Button>();

    protected override void OnCreate() => target.Clicked += () => target.Interactable = false;

    protected override void OnEnable() => target.Interactable = true;
}
