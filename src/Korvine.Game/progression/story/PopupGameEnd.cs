/*
 * Steps through the ending's scenes, with curNum as the scene on show. SetSequence switches to a
 * scene, hides the end buttons and types the text; when the typing completes, that scene's button
 * appears. The button leads to OnClickNext, which opens the next scene or hides the popup after
 * the last. Scenes and buttons are paired by index, so each scene needs a button at the same
 * position.
 */
namespace Korvine.Game;

/// <summary>The ending story, scene by scene. A scene's button appears when its text has been typed out.</summary>
[UIPath("UI/Popup/PopupGameEnd")]
public sealed class PopupGameEnd : UIBase
{
    private const float SecondsPerCharacter = 0.1f;

    /// <summary>
    /// Paired with the scenes by index. A scene beyond the end of this array gets empty text and no
    /// animator state.
    /// </summary>
    private static readonly (string TextKey, string State)[] script =
        [("str_ending_text1", "Show_Scene1"), ("str_ending_text2", "Show_Scene2")];

    [Bind] private List<Node> scenes = [];
    [Bind] private List<Button> sceneEndBtns = [];
    [Bind] private Label textConversation = null!;
    [Bind] private Button Narrator = null!;

    private int curNum;
    private Tween? typing;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        SetSequence(0);
    }

    public override void Hide() => HideImmediately();

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (Button button in sceneEndBtns)
            button.Clicked += OnClickNext;
        Narrator.Clicked += OnTapText;
    }

    /// <summary>
    /// A tap during typing completes the text; a later tap counts as a press of the scene's button,
    /// provided that button is showing.
    /// </summary>
    private void OnTapText()
    {
        if (typing is { IsActive: true })
            typing.Complete();
        else if (sceneEndBtns[curNum].Active)
            OnClickNext();
    }

    private void OnClickNext()
    {
        if (curNum + 1 < scenes.Count)
            SetSequence(curNum + 1);
        else
            Hide();
    }

    private void SetSequence(int idx)
    {
        curNum = idx;
        foreach (var (index, scene) in scenes.Index())
            (scene.Active, sceneEndBtns[index].Active) = (index == idx, false);

        (textConversation.Text, textConversation.VisibleCharacters) = ("", 0);
        if (idx < script.Length)
        {
            textConversation.Text = Loc.Text(script[idx].TextKey);
            activeAnimator?.Play(script[idx].State);
        }

        // At 0.1 seconds a character, 40 characters take 4 seconds.
        typing = textConversation.Typewrite(textConversation.Text, textConversation.CharacterCount * SecondsPerCharacter)
            .OnComplete(() => sceneEndBtns[idx].Active = true);
    }
}
