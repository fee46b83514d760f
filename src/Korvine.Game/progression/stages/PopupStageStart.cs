namespace Korvine.Game;

/// <summary>The foreman introduces a new stage's guest and order, line by line. A press completes a line or goes on.</summary>
[UIPath("UI/Popup/PopupStageStart")]
public sealed class PopupStageStart : UIBase, IPressHandler
{
    // One conversation and one speaker serve every stage.
    private const int ConversationIdx = 1;
    private const int SpeakerIdx = 1;
    private const float SecondsPerCharacter = 0.1f;
    private const float PauseAfterSkip = 0.25f;

    [Bind] private Label CharName = null!;
    [Bind] private Label MainText = null!;
    [Bind] private Label StageText = null!;
    [Bind] private Image TargetImage = null!;
    [Bind] private Node NextHint = null!;
    [Bind] private Animator Speaker = null!;

    private int cur_order;
    private int curStage;
    private bool isTouchable;
    private Tween? typing;

    private static IReadOnlyList<ConversationData> Lines => Tables.Get<Conversation>().RowsOf(ConversationIdx);

    private bool enableNext { get => NextHint.Active; set => NextHint.Active = value; }

    public override void Show()
    {
        Sound.PlayBGM("bgm_enter");
        (curStage, cur_order, isTouchable) = (User.StageIdx.Value, 1, false);
        CharName.Text = Loc.Text(Tables.Get<Character>().GetData(SpeakerIdx).name);
        StageText.Text = Loc.Text("str_stage_no", curStage);

        // The last work room makes the finished piece.
        int furniture = Tables.Get<StageInfo>().RowsOf(curStage)[^2].furiture_idx;
        TargetImage.Sprite = Config.Instance.GetFuniturImg($"furniture_{furniture:D3}");
        TargetImage.SetNativeSize();
        ChangeOrder();
    }

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        typing?.Kill();
        Sound.PlayMainBGM();
    }

    /// <summary>Called by the entrance clip.</summary>
    public void SwitchTouchable() => isTouchable = !isTouchable;

    /// <summary>Called by the closing clip.</summary>
    public void End() => Hide();

    void IPressHandler.OnPress(Pointer pointer)
    {
        if (enableNext)
            nextOrder();
        else
            onClickSkip();
    }

    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
    }

    private void ChangeOrder()
    {
        StageNpcData guest = Tables.Get<StageNpc>().GetData(curStage);
        string line = Loc.Text(Tables.Get<Conversation>().GetData(ConversationIdx, cur_order).text)
            .Replace("{npc_name}", Loc.Text(guest.name))
            .Replace("{npc_desc}", Loc.Text(guest.desc));

        enableNext = false;
        (MainText.Text, MainText.VisibleCharacters) = (line, 0);
        Speaker.Play("Talk");
        typing = MainText.Typewrite(line, line.Length * SecondsPerCharacter).OnComplete(FinishLine);
    }

    private void FinishLine()
    {
        enableNext = true;
        Speaker.Play("Idle_1");
    }

    private void nextOrder()
    {
        if (!isTouchable)
            return;

        if (cur_order < Lines.Count)
        {
            cur_order++;
            ChangeOrder();
            return;
        }

        isTouchable = false;
        Speaker.Play("Cheer");
        activeAnimator?.SetTrigger("End");
    }

    // The pause keeps a double click from skipping a line unread.
    private void onClickSkip()
    {
        if (typing is not { IsActive: true })
            return;

        typing.Kill();
        MainText.VisibleCharacters = int.MaxValue;
        Tweens.Delay(Node, PauseAfterSkip, FinishLine);
    }
}
