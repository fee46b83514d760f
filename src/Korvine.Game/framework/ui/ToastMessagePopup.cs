namespace Korvine.Game;

/// <summary>A short message over everything else, which hides by itself and lets clicks through.</summary>
[UIPath("UI/Popup/Toast")]
public sealed class ToastMessagePopup : UIBase
{
    private const float UsualSeconds = 2;

    [Bind] private Label Title = null!;
    [Bind] private Label Context = null!;

    private float timeDelta;
    private float hideTime;
    private bool bShowCommand;

    /// <summary>Shows a toast for the usual time. Both are text keys; an empty one gives no title.</summary>
    public static void Open(string titleKey, string contextKey) => OpenText(Loc.Text(titleKey), Loc.Text(contextKey));

    public static void OpenText(string title, string context) =>
        UI.OpenUI<ToastMessagePopup>(toast => toast.SetData(title, context, UsualSeconds));

    public void SetData(string title, string context, float showDuration)
    {
        Title.Active = title != "";
        (Title.Text, Context.Text, hideTime) = (title, context, showDuration);
    }

    public override void Show()
    {
        base.Show();
        if (Active)
            ShowImediately();
        bShowCommand = true;
    }

    protected override void Update()
    {
        if (!bShowCommand || (timeDelta += Time.Delta) <= hideTime)
            return;

        (bShowCommand, timeDelta) = (false, 0);
        Hide();
    }
}
