namespace Korvine.Game;

/// <summary>A button just above the bottom bar that scrolls the map down to the garden.</summary>
public sealed class CollectionNavi : Component
{
    [Bind] private Button Btn = null!;

    public static int LastRoom => Tables.Get<StageInfo>().RowsOf(Root.CurStageIdx)[^1].object_idx;

    public void Show() => (Active, Node.X) = (true, 0);

    public void Hide() => Active = false;

    protected override void OnCreate() => Btn.Clicked += OnClickGoToBottom;

    private static void OnClickGoToBottom() => InGame.GotoRoulette();
}
