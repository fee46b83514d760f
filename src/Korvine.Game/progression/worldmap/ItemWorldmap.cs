/*
 * Shows one stage cell of the map and passes on its taps. SetStage can be called again for another
 * stage, as the map does when it turns to another world; the click handler is attached once and
 * reads whatever callback was stored last.
 */
namespace Korvine.Game;

/// <summary>One stage on the world map. A world's last stage shows its reward instead of whether it is cleared.</summary>
public sealed class ItemWorldmap : Component
{
    private static readonly Color arrivalTint = new(250 / 255f, 1, 225 / 255f);

    [Bind] private Node objClear = null!;
    [Bind] private Node objUnClear = null!;
    [Bind] private Node objReward = null!;
    [Bind] private Button ClickBtn = null!;
    [Bind] private Image Tag = null!;
    [Bind] private Label Number = null!;

    private Action? touchCallback;
    private bool isClearMode;

    public int StageNum { get; private set; }

    /// <summary>
    /// One of the three markers is shown. With the player at stage 7, stage 6 is cleared while 7
    /// and 8 are not, unless the stage holds its world's last place. A null touchEvt hides the
    /// button.
    /// </summary>
    public void SetStage(int idx, Action? touchEvt, bool bClear)
    {
        (StageNum, touchCallback, isClearMode) = (idx, touchEvt, bClear);
        Number.Text = $"{idx}";
        objReward.Active = Worlds.PlaceOf(idx) == Worlds.StagesEach;
        objClear.Active = !objReward.Active && idx < User.StageIdx.Value;
        objUnClear.Active = !objReward.Active && !objClear.Active;
        ClickBtn.Active = touchEvt is not null;
    }

    public void MarkArrival() => Tag.Color = arrivalTint;

    protected override void OnCreate() => ClickBtn.Clicked += onClickItem;

    /// <summary>
    /// Taps do nothing while the map plays its sequence after a clear.
    /// </summary>
    private void onClickItem()
    {
        if (!isClearMode)
            touchCallback?.Invoke();
    }
}
