namespace Korvine.Game;

/// <summary>Lets a node lag behind the list that it scrolls with, so that it seems farther away.</summary>
public sealed class ScrollRectDepthComponent : Component
{
    private ScrollView? view;
    private Vector2 startPosition;

    /// <summary>How far the node has sunk at the list's bottom, as a share of the list's height.</summary>
    [Setting(Main = true)]
    public float parallaxAmount { get; set; } = 0.05f;

    protected override void OnStart()
    {
        startPosition = Node.Position;
        view = Node.GetInParents<ScrollView>();
        view?.Scrolled += Follow;
    }

    protected override void OnDestroy() => view?.Scrolled -= Follow;

    private void Follow(float position) => Node.Y = startPosition.Y - (1 - position) * parallaxAmount * view!.Content.Height;
}
