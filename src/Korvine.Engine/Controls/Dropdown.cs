namespace Korvine.Engine;

/// <summary>Shows the chosen option, and opens a list of all of them when clicked.</summary>
public sealed class Dropdown : Control
{
    [Bind] private Label Caption = null!;
    [Bind] private Node List = null!;

    // Lies behind the open list and closes it.
    [Bind] private Button Outside = null!;

    // Inactive; cloned for each option.
    [Bind] private Button Option = null!;
    [Setting] private string[] options = [];
    [Setting] private int value;

    public event Action<int>? Changed;

    /// <summary>The place of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            int before = this.value;
            this.value = Math.Clamp(value, 0, Math.Max(options.Length - 1, 0));
            Caption.Text = options.ElementAtOrDefault(this.value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    protected override void OnCreate()
    {
        Outside.Clicked += () => List.Active = false;
        foreach (var (index, text) in options.Index())
        {
            Button button = Option.Clone(Option.Node.Parent);
            button.Node.Name = $"Option{index}";
            button.Node.GetInChildren<Label>()?.Text = text;
            button.Active = true;
            button.Clicked += () =>
            {
                List.Active = false;
                Value = index;
            };
        }

        Value = value;
    }

    protected override void OnDisable() => List.Active = false;

    protected override void OnClick() => List.Active = true;
}
