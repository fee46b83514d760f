namespace Korvine.Game;

/// <summary>
/// The foreman says a line. One tap finishes its typing, the next goes on, and ends any focus. A tap on the control that
/// he talks about, or on the one that he is about to point at, works it at once and goes on. His box keeps clear of both, and of
/// what the line names as its subject.
/// </summary>
public sealed class TutorialEntityConversation : TutorialEntity
{
    // Where the middle of the speech box starts, if not where it usually stands.
    [Setting] private float? boxY;

    // What the line speaks of besides the spotlight, which the box keeps clear of too.
    [Setting] private TutorialIdent about;

    [Setting(Main = true)]
    public string npcTextKey { get; private set; } = "";

    public override void StartEntity()
    {
        base.StartEntity();
        Node? subject = about == TutorialIdent.None ? null : Root.TutorialSystem.GetRegister(about)?.Node;
        Map.Speech.Say(npcTextKey, goesOnByTap: true, [(Map.NextStep as TutorialEntityClickWait)?.Target(), subject], boxY);
    }

    protected override void Update()
    {
        if (!WasTapped(Screen.Rect))
            return;

        Vector2 at = Scene.Input.PointerPosition;
        TutorialSpotlight spotlight = Map.Spotlight;
        Node? lit = spotlight.TargetTakesTap ? spotlight.Target : null;
        if (lit is { ActiveInScene: true } && lit.WorldRect.Contains(at))
        {
            End();
            TutorialEntityClickWait.PassOn(lit);
            return;
        }

        if (Map.NextStep is TutorialEntityClickWait next && next.Aims(at))
        {
            next.TakeTap();
            End();
            return;
        }

        if (Map.Speech.IsTyping)
            Map.Speech.FinishLine();
        else
            End();
    }

    private void End()
    {
        Map.Speech.Hush();
        Map.Spotlight.Clear();
        Done();
    }
}
