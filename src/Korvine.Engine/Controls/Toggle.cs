namespace Korvine.Engine;

/// <summary>A switch, or with a <see cref="ToggleGroup"/> above it one of several choices.</summary>
public sealed class Toggle : Control
{
    [Bind] private Node? OnLook;
    [Bind] private Node? OffLook;
    [Setting] private bool isOn;

    public event Action<bool>? Changed;

    /// <summary>Turning it on first turns the others of its group off.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Switch(value, notify: true);
    }

    private ToggleGroup? Group => Node.GetInParents<ToggleGroup>();

    public void SetWithoutNotify(bool on) => Switch(on, notify: false);

    protected override void OnEnable() => ShowState();

    // The chosen one of a group cannot be clicked off.
    protected override void OnClick() => IsOn = !IsOn || Group is not null;

    private void Switch(bool on, bool notify)
    {
        if (on == isOn)
            return;

        isOn = on;
        ShowState();
        foreach (Toggle other in on && Group is { } group ? group.Toggles.Where(toggle => toggle != this).ToArray() : [])
            other.Switch(false, notify);

        // A listener of the old choice may have chosen yet another.
        if (notify && isOn == on)
            Changed?.Invoke(on);
    }

    private void ShowState()
    {
        OnLook?.Active = isOn;
        OffLook?.Active = !isOn;
    }
}

/// <summary>Lets only one of the toggles below it be on.</summary>
public sealed class ToggleGroup : Component
{
    public IEnumerable<Toggle> Toggles =>
        Node.GetAllInChildren<Toggle>().Where(toggle => toggle.Node.GetInParents<ToggleGroup>() == this);
}
