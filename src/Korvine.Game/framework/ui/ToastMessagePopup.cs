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

    /// <summary>Answers a tap on the button while it is not interactable with a toast of why, when there is a reason.</summary>
    /// <param name="why">The title and the text of the toast; null to say nothing.</param>
    public static void ExplainRefusal(Button button, Func<(string Title, string Context)?> why) =>
        button.Refused += () =>
        {
            if (why() is var (title, context))
                OpenText(title, context);
        };

    /// <summary>The toast for a price in coins that the player cannot pay.</summary>
    public static (string Title, string Context)? NoMoney() =>
        (Loc.Text("str_toast_title_nomoney"), Loc.Text("str_toast_desc_nomoney"));

    /// <summary>The toast for a feature that is still locked: the stage that opens it.</summary>
    public static (string Title, string Context)? OpensAt(int stage) => ("", Loc.Text("str_toast_opens_at", stage));

    /// <summary>"Not enough" of a currency, worded with its name.</summary>
    public static string Lacking(int currencyIdx) =>
        Loc.Text("str_popup_title_insufficient", Loc.Text(Tables.Get<Currency>().GetData(currencyIdx).name));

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
