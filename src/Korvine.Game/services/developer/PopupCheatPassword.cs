/*
 * Takes typed text and hands it to Entered, whether the button or the field's own submit confirms
 * it; cancelling only hides the popup.
 */
namespace Korvine.Game;

/// <summary>Asks for the password of the developer gesture.</summary>
[UIPath("UI/Popup/PopupCheatPassword")]
public sealed class PopupCheatPassword : UIBase
{
    [Bind] private TextField Password = null!;
    [Bind] private Button EnterBtn = null!;
    [Bind] private Button CancelBtn = null!;

    public Action<string>? Entered { get; set; }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        Scene.Input.Focus = Password;
    }

    protected override void OnCreate()
    {
        EnterBtn.Clicked += Enter;
        Password.Submitted += _ => Enter();
        CancelBtn.Clicked += Hide;
    }

    private void Enter()
    {
        // A click or submit that arrives once the popup is closed is dropped, without calling
        // Entered.
        if (IsClosed)
            return;

        Hide();
        Entered?.Invoke(Password.Text);
    }
}
