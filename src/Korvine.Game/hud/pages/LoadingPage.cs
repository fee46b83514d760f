namespace Korvine.Game;

/// <summary>The title screen, and the curtain behind which the game is rebuilt. It needs no table, colour or sound.</summary>
[UIPath("UI/Page/PageLoading")]
public sealed class LoadingPage : UIBase
{
    private const int EmptyLook = 0;
    private const int FilledLook = 1;
    private const float BarSeconds = 1.5f;
    private const float PauseSeconds = 1;
    private const float FadeSeconds = 2;
    private const float TileLoopSeconds = 80;

    // Below this the game looks ready, so it must also answer.
    private const float LeastBlockingAlpha = 0.3f;

    [Bind] private Group group = null!;
    [Bind] private List<Image> imgLoadingProgress = [];
    [Bind] private Node tileTrans = null!;
    [Setting] private Sprite[] loadingProgressSprites = [];

    private Routine? run;
    private Tween? fade;
    private bool isEndsLoading;

    /// <summary>Runs after the curtain has hidden itself.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>
    /// Starts a run of the curtain. The passage to the next world (<paramref name="isClear"/>) waits for nothing, and runs the
    /// opener's close action while it still covers the game; every other run waits for <see cref="EndLoading"/>.
    /// </summary>
    public void SetClear(bool isClear)
    {
        run?.Stop();
        fade?.Kill();
        SetAlpha(1);
        activeAnimator?.Play(isClear ? "Show_Bus" : "Show_Hotdog");
        isEndsLoading = isClear;
        run = StartRoutine(Run(isClear));
    }

    public void EndLoading() => isEndsLoading = true;

    public override void OnShowBefore() => SetAlpha(1);

    protected override void OnCreate()
    {
        base.OnCreate();
        Vector2 end = tileTrans.Position + new Vector2(Screen.Width, -Screen.Height);
        tileTrans.MoveTo(end, TileLoopSeconds).WithEase(Ease.Linear).WithLoops(Tween.Forever);
    }

    private IEnumerable<Wait> Run(bool isClear)
    {
        yield return Wait.For(ProgressBar(BarSeconds));
        if (isClear)
        {
            yield return Wait.Seconds(PauseSeconds);
            Action? close = OnUIHide;
            OnUIHide = null;
            Log.Guard(close);
        }

        yield return Wait.Seconds(PauseSeconds);
        fade = Tweens.Number(Node, 1, 0, FadeSeconds, SetAlpha).OnComplete(EndTweening);
    }

    private IEnumerable<Wait> ProgressBar(float totalSec)
    {
        foreach (Image segment in imgLoadingProgress)
            segment.Sprite = loadingProgressSprites[EmptyLook];

        int barCount = imgLoadingProgress.Count - 1;
        float elapsed = 0;
        for (int filled = 0; filled < barCount;)
        {
            yield return Wait.NextFrame;
            elapsed += Time.Delta;
            if (elapsed >= totalSec / barCount * filled)
                imgLoadingProgress[filled++].Sprite = loadingProgressSprites[FilledLook];
        }

        yield return Wait.Until(() => isEndsLoading);
        imgLoadingProgress[barCount].Sprite = loadingProgressSprites[FilledLook];
    }

    private void EndTweening()
    {
        Hide();
        OnEnd?.Invoke();
    }

    private void SetAlpha(float alpha) => (group.Alpha, group.CatchesPointer) = (alpha, alpha >= LeastBlockingAlpha);
}
