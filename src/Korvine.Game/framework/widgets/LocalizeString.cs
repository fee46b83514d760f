namespace Korvine.Game;

/// <summary>
/// Keeps the node's label in the player's language. A template gives it a key, whose text is written each time the node
/// appears; code gives it a wording with <see cref="Follow"/>.
/// </summary>
public sealed class LocalizeString : Component
{
    private Func<string>? wording;
    private string? written;

    [Setting(Main = true)]
    public string keyLocalize { get; private set; } = "";

    /// <summary>Words a label now and after every change of language, until something else is written into it.</summary>
    public static void Follow(Label label, Func<string> wording)
    {
        LocalizeString text = label.Node.GetOrAdd<LocalizeString>();
        text.wording = wording;
        text.Write();
    }

    /// <summary>Words every label anew, hidden ones too, except those that code has overwritten since.</summary>
    public static void RewordAll()
    {
        foreach (LocalizeString text in Scene.Current.Root.GetAllInChildren<LocalizeString>())
        {
            if (text.written is not null && text.written == text.Node.Require<Label>().Text)
                text.Write();
        }
    }

    public void SetText(string txt) => Node.Require<Label>().Text = txt;

    public void SetKey(string key)
    {
        (keyLocalize, wording) = (key, null);
        Write();
    }

    protected override void OnEnable()
    {
        if (wording is null && keyLocalize != "" && Tables.IsCreate)
            Write();
    }

    private void Write() => SetText(written = wording?.Invoke() ?? Loc.Text(keyLocalize));
}
