namespace Korvine.Game;

/// <summary>
/// What the foreman's box and paw leave in sight besides the step's own target: on the screen on top, its title, its controls and
/// its rewards. What scrolls in a list is content to browse, and may be covered.
/// </summary>
public static class TutorialLandmarks
{
    // A control as large as this is a backdrop that a tap anywhere closes.
    private const float BackdropShare = 0.5f;

    /// <summary>The landmarks of the popup on top, or none when the map is.</summary>
    public static List<Node> OfTopScreen() =>
        UI.GetOpenPopupLastUI() is { Node.ActiveInScene: true } top ? [.. Within(top.Node)] : [];

    /// <summary>The title, controls and rewards under a node, outside of scrolling lists.</summary>
    public static IEnumerable<Node> Within(Node screen)
    {
        IEnumerable<Node> titles = screen.SelfAndDescendants().Where(node => node.Name == "Title");
        IEnumerable<Node> controls = screen.GetAllInChildren<Button>().Select(button => button.Node);
        IEnumerable<Node> rewards = screen.GetAllInChildren<ItemGoodsReward>().Select(reward => reward.Node)
            .Concat(screen.GetAllInChildren<RewardCell>().Select(reward => reward.Node));
        return titles.Concat(controls).Concat(rewards).Distinct().Where(IsLandmark);
    }

    /// <summary>Where a landmark stands: a title by its text, anything else by its box.</summary>
    public static Rect Place(Node landmark) => landmark.Get<Label>() is { } title ? TextBox(title) : landmark.WorldRect;

    /// <summary>The texts, controls and rewards on screen from a node down, the target's own texts among them, but not those of the
    /// guide.</summary>
    public static IEnumerable<Rect> Readable(Node root, Node target, Node guide)
    {
        IEnumerable<Rect> texts = root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text != "" && !label.Node.IsWithin(guide))
            .Select(TextBox);
        IEnumerable<Rect> others = root.GetAllInChildren<Button>().Select(button => button.Node)
            .Concat(root.GetAllInChildren<ItemGoodsReward>().Select(reward => reward.Node))
            .Where(node => node.ActiveInScene && !target.IsWithin(node) && !node.IsWithin(target) && !node.IsWithin(guide)
                && !IsBackdrop(node.WorldRect))
            .Select(node => node.WorldRect);
        return texts.Concat(others).Where(rect => !rect.IsEmpty && rect.Overlaps(Screen.Rect));
    }

    /// <summary>Where a label's text stands, rather than its whole box.</summary>
    public static Rect TextBox(Label label)
    {
        Rect box = label.Node.WorldRect;
        if (label.Node.Size.X <= 0 || label.Node.Size.Y <= 0)
            return box;

        Vector2 scale = box.Size / label.Node.Size;
        Vector2 size = Vector2.Min(label.PreferredSize * scale, box.Size);
        float x = label.Align switch
        {
            TextAlign.Left => box.Min.X + size.X / 2,
            TextAlign.Right => box.Max.X - size.X / 2,
            _ => box.Center.X,
        };
        float y = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.Max.Y - size.Y / 2,
            TextVerticalAlign.Bottom => box.Min.Y + size.Y / 2,
            _ => box.Center.Y,
        };
        return Rect.Around(new Vector2(x, y), size);
    }

    private static bool IsLandmark(Node node) =>
        node.ActiveInScene && node.WorldRect is { IsEmpty: false } place && !IsBackdrop(place) && node.GetInParents<ScrollView>() is null;

    private static bool IsBackdrop(Rect place) => place.Width * place.Height > BackdropShare * Screen.Width * Screen.Height;
}
