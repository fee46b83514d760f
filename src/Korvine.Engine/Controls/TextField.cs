/*
 * Keeps the text and the caret as an index into it, and shows the stretch around the caret that
 * fits the caption. Put stores each change and marks the view stale; the next Update then calls
 * Show, which measures the caption and places the caret. Typing, pasting and deleting go through
 * Replace, which also raises Changed, while setting Text goes straight to Put.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvine.Engine;

/// <summary>A line of text that the player edits. A text longer than the caption scrolls to keep the caret in view.</summary>
public sealed class TextField : Control, IKeyHandler
{
    private const char Bullet = '•';
    private const double BlinkSeconds = 1;

    private string text = "";
    private int caret;
    private int firstShown;
    private double blinkStart;
    private bool stale = true;

    public TextField() => Reacts = false;

    /// <summary>Raised when the player, not the code, has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    [Setting(Main = true)]
    [AllowNull]
    public string Text { get => text; set => Put(value ?? "", value?.Length ?? 0); }

    /// <summary>Shows a dot for each character.</summary>
    [Setting]
    public bool Masked { get; set => (field, stale) = (value, true); }

    /// <summary>Limits what the player can enter.</summary>
    [Setting]
    public int MaxLength { get; set; } = 256;

    public bool IsFocused => Scene.Input.Focus == this;

    [Bind]
    public Label Caption { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Bind]
    public Node? Placeholder { get; set; }

    [Bind]
    public Node? Caret { get; set; }

    /// <summary>
    /// A text element may span several chars, so the caret moves by boundaries. At the start this
    /// yields 0, and Backspace then changes nothing.
    /// </summary>
    private int Previous => Boundaries(text).LastOrDefault(start => start < caret);

    private int Next => caret + StringInfo.GetNextTextElementLength(text, caret);

    void IKeyHandler.OnText(string typed)
    {
        if (Interactable)
            Insert(typed);
    }

    void IKeyHandler.OnKey(Key key)
    {
        switch (key)
        {
            case var _ when !Interactable:
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                Put(text, key switch { Key.Left => Previous, Key.Right => Next, Key.Home => 0, _ => text.Length });
                break;
            case Key.Backspace:
                Replace(Previous, caret, "");
                break;
            case Key.Delete:
                Replace(caret, Next, "");
                break;
            case Key.Paste:
                Insert(Scene.Host.Clipboard);
                break;
            case Key.Escape:
                Scene.Input.Focus = null;
                break;
            case Key.Enter:
                // Focus goes first, so a listener that focuses a field again is not undone.
                Scene.Input.Focus = null;
                Submitted?.Invoke(text);
                break;
        }
    }

    protected override void OnCreate() => (Caption.Rich, Caption.Shrink, Caption.Wrap) = (false, false, false);

    protected override void OnEnable() => Update();

    protected override void OnPress(Pointer pointer)
    {
        float x = Caption.Node.ToLocal(pointer.Position).X;
        // The caption holds only the text from firstShown on, hence the shifted index. If the text
        // has just become shorter than firstShown, no boundary is left, and the fallback is cut to
        // the text's length.
        IEnumerable<int> shown = Boundaries(text).Where(at => at >= firstShown).DefaultIfEmpty(firstShown);
        Put(text, Math.Min(text.Length, shown.MinBy(at => Math.Abs(Caption.CaretX(at - firstShown) - x))));
    }

    protected override void Update()
    {
        if (stale)
            Show();
        // Lit for the first half of each period. Show restarts the period, so the caret is visible
        // right after an edit.
        Caret?.Active = IsFocused && Interactable && (Time.Real - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
    }

    internal override void OnResized() => stale = true;

    private static int[] Boundaries(string line) => [.. StringInfo.ParseCombiningCharacters(line), line.Length];

    private void Insert(string typed)
    {
        string line = string.Concat(typed.Where(c => !char.IsControl(c)));
        int room = MaxLength - text.Length;
        // Cuts at a boundary so that no text element is split. With room for 2, a letter followed
        // by a two-char emoji inserts only the letter. With no room left, nothing is inserted.
        Replace(caret, caret, line[..Boundaries(line).LastOrDefault(at => at <= room)]);
    }

    private void Replace(int start, int end, string with)
    {
        if (start == end && with.Length == 0)
            return;

        Put(text[..start] + with + text[end..], start + with.Length);
        Changed?.Invoke(text);
    }

    private void Put(string newText, int newCaret) => (text, caret, stale) = (newText, newCaret, true);

    private void Show()
    {
        (stale, blinkStart) = (false, Time.Real);
        Placeholder?.Active = text.Length == 0;

        // The whole text is measured first, to find the part around the caret that fits.
        string whole = Caption.Text = Masked ? new string(Bullet, text.Length) : text;
        // Taken from the real text; the masked one has a bullet per char, so the indices agree.
        int[] boundaries = Boundaries(text);
        int earliest = boundaries.First(start => Fits(start, caret));
        int latest = Math.Min(caret, boundaries.First(start => Fits(start, text.Length)));
        // Keeps the old start unless the caret would fall outside or room at the end would go
        // unused. With 20 equally wide characters, room for 8, the caret at 15 and an old start of
        // 3, earliest is 7 and latest 12, so the view starts at 7.
        firstShown = Math.Max(earliest, boundaries.Last(start => start <= Math.Min(firstShown, latest)));
        Caption.Text = whole[firstShown..boundaries.Last(end => Fits(firstShown, end))];

        Caret?.WorldPosition = Caption.Node.ToWorld(new Vector2(Caption.CaretX(caret - firstShown), Caption.Node.Rect.Center.Y));
    }

    /// <summary>
    /// Without a width everything fits, so the whole text is shown until OnResized asks for a new
    /// measurement.
    /// </summary>
    private bool Fits(int start, int end) =>
        Caption.Node.Width <= 0 || Caption.CaretX(end) - Caption.CaretX(start) <= Caption.Node.Width;
}
