namespace Korvine.Game;

/// <summary>The opening story: a letter arrives, the player answers it, and the workshop opens. Its animator tells it.</summary>
[UIPath("UI/Popup/PopupGameStart")]
public sealed class PopupGameStart : UIBase
{
    [Bind] private Button btnMessage = null!;
    [Bind] private Button btnFirst = null!;
    [Bind] private Button btnSecond = null!;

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
        btnFirst.Clicked += () => Answer("::: first");
        btnSecond.Clicked += () => Answer("::: sec");
    }

    private void Answer(string logLine)
    {
        Log.Info(logLine);
        activeAnimator?.SetTrigger("Ok");
    }
}
