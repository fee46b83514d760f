namespace Korvine.Game;

/// <summary>Asks whether to apply the chosen managers before closing. The back key answers neither way.</summary>
[UIPath("UI/Popup/PopupEquipCloseConfirm")]
public sealed class PopupEquipCloseConfirm : UIBase
{
    [Bind] private Button okBtn = null!;
    [Bind] private Button cancelBtn = null!;

    private Action? ConfirmCb;
    private Action? CancelCb;

    public void ShowConfirm(Action okCb, Action noCb) => (ConfirmCb, CancelCb) = (okCb, noCb);

    protected override void OnCreate()
    {
        okBtn.Clicked += () => Answer(ConfirmCb);
        cancelBtn.Clicked += () => Answer(CancelCb);
        closeBtn?.Clicked += () => Answer(CancelCb);
    }

    private void Answer(Action? chosen)
    {
        chosen?.Invoke();
        Hide();
    }
}
