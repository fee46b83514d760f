namespace Korvine.Game;

/// <summary>
/// The opening story: a letter arrives, the player answers it, and the workshop opens. Its animator tells it. Once the letter has
/// come, a tap on the narrator's words opens it as a tap on the letter does.
/// </summary>
[UIPath("UI/Popup/PopupGameStart")]
public sealed class PopupGameStart : UIBase
{
    [Bind] private Button btnMessage = null!;
    [Bind] private Button btnFirst = null!;
    [Bind] private Button btnSecond = null!;
    [Bind] private Button Narrator = null!;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        Sound.PlayBGM("bgm_story");

        // It opens under the title, where nobody would see it begin.
        After(Wait.Until(() => !UI.IsShowing<LoadingPage>()), () => activeAnimator?.SetTrigger("Begin"));
    }

    /// <summary>Called by the story's last clip, and to skip the story.</summary>
    public void End() => HideImmediately();

    protected override void OnCreate()
    {
        base.OnCreate();
        btnMessage.Clicked += () => activeAnimator?.SetTrigger("Message");
        Narrator.Clicked += () =>
        {
            if (btnMessage.Node.ActiveInScene)
                btnMessage.Invoke();
        };
        btnFirst.Clicked += () => Answer("::: first");
        btnSecond.Clicked += () => Answer("::: sec");
    }

    private void Answer(string logLine)
    {
        Log.Info(logLine);
        activeAnimator?.SetTrigger("Ok");
    }
}
