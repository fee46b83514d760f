namespace Korvine.Game;

public sealed partial class PopupScratchGame : IDragHandler, IPressHandler
{
    private const int StrokeLength = 300;

    [Bind] private ScratchPaw paw = null!;
    [Bind] private Animator shaker = null!;
    [Bind] private Animator cat = null!;
    [Bind] private Particles boxScratchEffect = null!;
    [Bind] private Label dragCntText = null!;

    private Utility.DIRECTION dragDir;
    private Vector2 startPos;
    private bool isScratching;

    // Taken during the countdown too, so that an eager player need not press again when the game starts.
    bool IDragHandler.OnDragStart(Pointer pointer) => true;

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (!IsGameStart)
            return;

        // From a swipe on, a pause is met with a reminder to go on, also after a tap has shown again how it is done.
        if (!isScratching)
        {
            Grip(pointer.Position - pointer.Delta);
            (hasScratched, hintText.Text) = (true, Loc.Text("str_scratch_hint"));
        }

        paw.Follow(pointer);
        CountStroke(pointer.Position);
        plasticParent.Tear(round.Damage);
        if (round.IsBoxBroken)
            NextLevel();
    }

    void IDragHandler.OnDragEnd(Pointer pointer) => LetGo();

    void IPressHandler.OnPress(Pointer pointer)
    {
    }

    // A tap scratches nothing: the player is shown again how it is done.
    void IPressHandler.OnRelease(Pointer pointer, bool clicked)
    {
        if (!clicked || !IsGameStart)
            return;

        hintText.Text = Loc.Text("str_scratch_how_to");
        checkDragTime = HintAfterSeconds + Time.Delta;
        DraggingNotiObj.Require<Animator>().Play("Bump");
    }

    private void CountStroke(Vector2 position)
    {
        Utility.DIRECTION direction = Utility.GetDirectionEightWay(startPos, position, StrokeLength);
        if (direction == dragDir)
            return;

        if (direction != Utility.DIRECTION.CENTER)
        {
            round.Stroke();
            dragCntText.Text = $"{round.Strokes}";
            paw.Slash(startPos, position);
            shaker.Play("Hit");
            Sound.PlaySound($"minigame_scratch{Scene.CosmeticRandom.Next(1, 3)}");
        }

        (startPos, dragDir) = (position, direction);
    }

    private void Grip(Vector2 position)
    {
        (startPos, dragDir) = (position, Utility.DIRECTION.CENTER);
        isScratching = boxScratchEffect.Emits = true;
        paw.Grip();
        shaker.Play("Tremble");
        cat.Play("Cheer");
    }

    private void LetGo()
    {
        if (!isScratching)
            return;

        isScratching = boxScratchEffect.Emits = false;
        paw.LetGo();
        shaker.Play("Still");
        cat.Play("Idle_1");
    }
}
