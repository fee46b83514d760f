namespace Korvine.Game;

/// <summary>The general message box, with one button or with yes and no. The back key runs neither action.</summary>
[UIPath("UI/Popup/PopupMessage")]
public sealed class PopupMessage : UIBase
{
    [Bind] private Label Title = null!;
    [Bind] private Label Desc = null!;
    [Bind] private Button OKBtn = null!;
    [Bind] private Button CancelBtn = null!;
    [Bind] private PackageBannerComponent banner = null!;

    private Action? OnYes;
    private Action? OnNo;

    /// <summary>Asks a question, given as text keys, that the player may also decline.</summary>
    public static void Ask(string titleKey, string descKey, Action onYes) =>
        UI.OpenUI<PopupMessage>(popup => popup.Set(Loc.Text(titleKey), Loc.Text(descKey), onYes, onNo: () => { }));

    /// <summary>Without <paramref name="onNo"/> the box has a single button.</summary>
    public void Set(string title, string context, Action? onYes, Action? onNo)
    {
        (Title.Text, Desc.Text, OnYes, OnNo) = (title, context, onYes, onNo);
        banner.Active = false;
        CancelBtn.Active = onNo is not null;
        closeBtn?.Active = onNo is not null;
    }

    public void SetBanner() => banner.Init();

    public void ClickOk() => Answer(ref OnYes);

    public void ClickCancel() => Answer(ref OnNo);

    protected override void OnCreate()
    {
        OKBtn.Clicked += ClickOk;
        CancelBtn.Clicked += ClickCancel;
        closeBtn?.Clicked += ClickCancel;
    }

    private void Answer(ref Action? action)
    {
        Action? chosen = action;
        action = null;
        chosen?.Invoke();
        Hide();
    }
}
