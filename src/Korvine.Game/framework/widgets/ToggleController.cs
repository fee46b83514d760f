/*
 * Runs a two-state switch as a small state machine. A click or a call to Switching only raises a
 * flag; Update then advances the slide frame by frame, and at its end Init flips isOn and
 * DoYourStaff tells the listener. Calling Init from outside drops a slide under way, and the
 * listener hears nothing of it.
 */
namespace Korvine.Game;

/// <summary>An on/off switch whose knob slides across. The listener hears of the new state when the knob has arrived.</summary>
public sealed class ToggleController : Component
{
    [Bind] private Image toggleBgImage = null!;
    [Bind] private Node toggle = null!;
    [Bind] private Node handle = null!;
    [Bind] private List<Node> onIcon = [];
    [Bind] private List<Node> offIcon = [];
    [Setting] private Color onColorBg;
    [Setting] private Color offColorBg;
    [Setting] private float handleOffset;
    [Setting] private float speed;

    private Action<bool>? clickAction;
    private bool switching;
    private float progress;

    [Setting]
    public bool isOn { get; private set; }

    /// <summary>Sets the state without animation or callback.</summary>
    public void Init(bool status)
    {
        (isOn, switching, progress) = (status, false, 0);
        ShowState();
    }

    public void setToggleListener(Action<bool> listener) => clickAction = listener;

    public void Switching() => switching = true;

    public void DoYourStaff() => clickAction?.Invoke(isOn);

    protected override void OnCreate()
    {
        Node.Get<Button>()?.Clicked += Switching;
        ShowState();
    }

    protected override void Update()
    {
        if (!switching)
            return;

        progress += speed * Time.UnscaledDelta;
        if (progress < 1)
        {
            // isOn keeps the old state until the slide ends, so turning off runs from 1 down to 0.
            Show(Ease.InOutQuad.Apply(isOn ? 1 - progress : progress));
            return;
        }

        Init(!isOn);
        DoYourStaff();
    }

    private static void Fade(List<Node> icons, float alpha)
    {
        foreach (Node icon in icons)
        {
            Group? group = icon.Get<Group>();
            group?.Alpha = alpha;
            // Without a Group there is no alpha to fade, so the icon switches at the halfway
            // point.
            icon.Active = alpha > (group is null ? 0.5f : 0);
        }
    }

    private void ShowState() => Show(isOn ? 1 : 0);

    private void Show(float on)
    {
        // A width of 100, a knob of 40 and an offset of 5 give 25: the knob moves between x -25
        // and 25.
        float onPosX = (toggle.Width - handle.Width) / 2 - handleOffset;
        handle.Position = new Vector2(float.Lerp(-onPosX, onPosX, on), 0);
        toggleBgImage.Color = Color.Lerp(offColorBg, onColorBg, on);
        Fade(onIcon, on);
        Fade(offIcon, 1 - on);
    }
}
