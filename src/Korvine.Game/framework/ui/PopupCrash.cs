namespace Korvine.Game;

/// <summary>Shows why the game cannot start. It needs no table, colour or sound, since any of them may be the reason.</summary>
[UIPath("UI/Popup/Crash")]
public sealed class PopupCrash : UIBase
{
    [Bind] private Label txtMsg = null!;
    [Bind] private Button btnCopy = null!;

    public void Set(string msg) => txtMsg.Text = msg;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnCopy.Clicked += () => Scene.Host.Clipboard = txtMsg.Text;
    }
}
