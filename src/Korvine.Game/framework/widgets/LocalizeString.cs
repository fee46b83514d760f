namespace Korvine.Game;

/// <summary>Fills the node's label with a localised text each time it appears. Without a key it leaves the label to code.</summary>
public sealed class LocalizeString : Component
{
    [Setting(Main = true)]
    public string keyLocalize { get; private set; } = "";

    public void SetText(string txt) => Node.Require<Label>().Text = txt;

    public void SetKey(string key) => SetText(Loc.Text(keyLocalize = key));

    protected override void OnEnable()
    {
        if (keyLocalize != "" && Tables.IsCreate)
            SetText(Loc.Text(keyLocalize));
    }
}
