/*
 * Drives the claw tool of the scratch game. A hold starts with Grip, Follow is fed the pointer as
 * it moves, Slash draws one stroke and LetGo sends the paw home. The return tween is kept between
 * calls so that Grip can kill it; otherwise it would pull the paw back while Follow moves it.
 */
namespace Korvine.Game;

/// <summary>The tool of the scratch game. It follows the pointer, leans into each swipe and leaves claw marks.</summary>
public sealed class ScratchPaw : Component
{
    private const float ReturnSeconds = 0.25f;
    private const int ShredsPerStroke = 7;

    [Setting] private float cleanerSensitivity = 0.03f;
    [Setting] private float maxCleanerRotation = 40;
    [Bind] private Animator cleaner = null!;
    [Bind] private Animator clawMarks = null!;
    [Bind] private Particles scratchEffect = null!;

    private Tween? wayHome;

    public void Grip()
    {
        wayHome?.Kill();
        cleaner.Play("Grip");
    }

    public void Follow(Pointer pointer)
    {
        Node paw = cleaner.Node;
        paw.WorldPosition = pointer.Position;
        // The lean accumulates: at 0.03 a move of 100 to the right takes off 3 degrees, and the
        // clamp holds it within 40 either way.
        paw.Rotation = Math.Clamp(paw.Rotation - pointer.Delta.X * cleanerSensitivity, -maxCleanerRotation, maxCleanerRotation);
    }

    public void Slash(Vector2 from, Vector2 to)
    {
        clawMarks.Node.WorldPosition = (from + to) / 2;
        clawMarks.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(to.Y - from.Y, to.X - from.X));
        clawMarks.Play("Slash");
        // Counting from 1 puts shreds at 1/7, 2/7 and so on up to the end point, with none at the
        // start.
        for (int i = 1; i <= ShredsPerStroke; i++)
            scratchEffect.EmitAt(Vector2.Lerp(from, to, (float)i / ShredsPerStroke));
    }

    public void LetGo()
    {
        cleaner.Node.Rotation = 0;
        cleaner.Play("Wobble");
        wayHome = cleaner.Node.MoveTo(Vector2.Zero, ReturnSeconds).WithEase(Ease.OutQuad);
    }
}
