using System.Globalization;
using R3;

namespace Korvine.Game;

/// <summary>Hides a feature, or locks its button, until the stage that opens it. After a rebirth everything is open.</summary>
public sealed class ContentsOpenComponent : Component
{
    /// <summary>With an animator the node stays in sight, and only its button is locked.</summary>
    [Bind] private Animator? ani;
    [Bind] private Label? contentsOpenText;
    [Bind] private List<Node> lockUnActiveObjs = [];

    /// <summary>The feature's row in <see cref="ContentsOpen"/>. Without one the widget does nothing.</summary>
    [Setting(Main = true)]
    public string keyLocalize { get; set; } = "";

    /// <summary>Shows while the feature is still locked instead, as a padlock does.</summary>
    [Setting]
    public bool reverse { get; set; }

    /// <summary>A text key, or the format itself, with <c>{0}</c> for the opening stage.</summary>
    [Setting]
    public string contentsOpenTextFormatKey { get; set; } = "";

    private int OpenStage => keyLocalize == "" ? 0 : ContentsOpen.Stage(keyLocalize);

    /// <summary>Whether the widget counts as showing at the current stage.</summary>
    public bool CheckEnable() => IsShowingAt(Root.CurStageIdx);

    /// <summary>Takes on the look for a stage.</summary>
    public void CheckEnable(int idx)
    {
        bool showing = IsShowingAt(idx);
        foreach (Node node in lockUnActiveObjs)
            node.Active = showing;
        if (ani is null)
            Active = showing;
        else
            Node.Get<Button>()?.Interactable = showing;
    }

    // The subscription outlasts being hidden, since it is what brings the node back.
    protected override void OnCreate()
    {
        if (keyLocalize == "")
            return;

        User.StageIdx.Skip(1).Subscribe(CheckEnable).AddTo(UntilDestroyed);
        if (reverse && Node.Get<Button>() is { } padlock)
            ToastMessagePopup.ExplainRefusal(padlock, () => ToastMessagePopup.OpensAt(OpenStage));
    }

    protected override void OnEnable()
    {
        if (keyLocalize == "")
            return;

        if (contentsOpenText is not null)
            LocalizeString.Follow(contentsOpenText, WordOpenStage);
        CheckEnable(Root.CurStageIdx);
    }

    private string WordOpenStage()
    {
        string format = Loc.Has(contentsOpenTextFormatKey) ? Loc.Text(contentsOpenTextFormatKey) : contentsOpenTextFormatKey;
        return string.Format(CultureInfo.InvariantCulture, format, OpenStage);
    }

    private bool IsShowingAt(int stage) => (Root.IsRebirth || stage >= OpenStage) != reverse;
}
