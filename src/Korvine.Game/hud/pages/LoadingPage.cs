namespace Korvine.Game;

/// <summary>The curtain behind which the game is built.</summary>
[UIPath("UI/Page/PageLoading")]
public sealed partial class LoadingPage : UIBase
{
    public Action? OnEnd { get; set; }

    public void SetClear(bool isClear)
    {
    }

    public void EndLoading() => Hide();
}
