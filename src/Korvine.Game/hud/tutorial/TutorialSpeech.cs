namespace Korvine.Game;

/// <summary>
/// The foreman and his speech box. It types a line out, and steps aside for whatever the spotlight is on, and where it can for the
/// title, controls and rewards of the screen below (<see cref="TutorialLandmarks"/>).
/// </summary>
public sealed class TutorialSpeech : Component
{
    private const int SpeakerIdx = 1;
    private const float SecondsPerCharacter = 0.05f;
    private const float FadeSeconds = 0.12f;
    private const float Gap = 12;

    // What covering the spotlight or the subject costs, against one for each landmark.
    private const int Hidden = 1000;

    [Setting] private float homeY;
    [Bind] private Label npcName = null!;
    [Bind] private Label context = null!;
    [Bind] private Node NextHint = null!;
    [Bind] private Node Box = null!;
    [Bind] private Node Plate = null!;
    [Bind] private Animator Speaker = null!;
    [Bind] private TutorialSpotlight Spotlight = null!;

    private Tween? typing;
    private bool awaitsTap;
    private Node?[] subjects = [];
    private float start;
    private UIBase? screen;
    private List<Node> landmarks = [];

    public bool IsSpeaking { get; private set; }

    public bool IsTyping => typing is { IsActive: true };

    private Group Group => field ??= Node.Require<Group>();

    /// <param name="textKey">Of the line.</param>
    /// <param name="goesOnByTap">Whether an arrow asks for a tap once the line stands.</param>
    /// <param name="about">What the line speaks of, if the spotlight is not on it: the box keeps clear of that too.</param>
    /// <param name="y">Where the middle of the box starts, for a screen whose subject lies where it usually stands.</param>
    public void Say(string textKey, bool goesOnByTap, Node?[]? about = null, float? y = null)
    {
        string line = Loc.Text(textKey);
        start = Math.Clamp(y ?? homeY, Screen.Rect.Min.Y + Node.Height / 2, Screen.Rect.Max.Y - Node.Height / 2);
        (IsSpeaking, awaitsTap, NextHint.Active, Node.Y, subjects) = (true, goesOnByTap, false, start, about ?? []);
        (screen, landmarks) = (UI.GetOpenPopupLastUI(), TutorialLandmarks.OfTopScreen());
        npcName.Text = Loc.Text(Tables.Get<Character>().GetData(SpeakerIdx).name);
        (context.Text, context.VisibleCharacters) = (line, 0);
        Speaker.Play("Talk");
        typing?.Kill();
        typing = context.Typewrite(line, context.CharacterCount * SecondsPerCharacter).Unscaled().OnComplete(FinishLine);
        StepAside();
    }

    /// <summary>Whether the box, or the foreman and his name above its left end, lie over a place.</summary>
    public bool Covers(Rect place) => FootprintAt(Node.Y).Any(part => part.Overlaps(place));

    public void FinishLine()
    {
        typing?.Kill();
        (context.VisibleCharacters, NextHint.Active) = (int.MaxValue, awaitsTap);
        Speaker.Play("Idle_1");
    }

    /// <summary>Lets the box fade. A line that the player cut short, by the tap it asks for, stands whole meanwhile.</summary>
    public void Hush()
    {
        if (IsSpeaking && IsTyping)
        {
            awaitsTap = false;
            FinishLine();
        }

        (IsSpeaking, subjects) = (false, []);
    }

    protected override void Update()
    {
        float change = Time.UnscaledDelta / FadeSeconds;
        Group.Alpha = Math.Clamp(Group.Alpha + (IsSpeaking ? change : -change), 0, 1);
        StepAside();
    }

    // The box stays where it stands while it covers nothing; otherwise it goes to the nearest place, from where it started, that
    // covers the least: above or below anything that it must not cover.
    private void StepAside()
    {
        if (!IsSpeaking)
            return;

        if (UI.GetOpenPopupLastUI() != screen)
            (screen, landmarks) = (UI.GetOpenPopupLastUI(), TutorialLandmarks.OfTopScreen());

        Rect[] taken = [Spotlight.Area, .. subjects.Where(subject => subject is { ActiveInScene: true }).Select(subject => subject!.WorldRect)];
        if (Cost(Node.Y, taken) == 0)
            return;

        // Just above or below each edge; below one, with the top of the box, or with that of its panel where the foreman and his
        // name, which stand above the panel's left end only, pass it by.
        float half = Node.Height / 2;
        float panelTop = Box.WorldRect.Max.Y - Node.WorldRect.Min.Y - half;
        IEnumerable<Rect> edges = landmarks.Where(node => node.ActiveInScene).Select(TutorialLandmarks.Place).Concat(taken);
        Node.Y = edges.Where(edge => !edge.IsEmpty)
            .SelectMany(edge => new[] { edge.Max.Y + Gap + half, edge.Min.Y - Gap - half, edge.Min.Y - Gap - panelTop })
            .Prepend(start)
            .Select(y => Math.Clamp(y, Screen.Rect.Min.Y + half, Screen.Rect.Max.Y - half))
            .MinBy(y => (Cost(y, taken), Math.Abs(y - start)));
    }

    private int Cost(float y, Rect[] taken)
    {
        Rect[] footprint = FootprintAt(y);
        bool Covered(Rect place) => footprint.Any(part => part.Overlaps(place));
        int covered = landmarks.Count(node => node.ActiveInScene && Covered(TutorialLandmarks.Place(node)));
        return taken.Any(Covered) ? Hidden + covered : covered;
    }

    private Rect[] FootprintAt(float y)
    {
        var shift = new Vector2(0, y - Node.Y);
        (Rect panel, Rect whole) = (Box.WorldRect, Node.WorldRect);
        Rect head = new(new Vector2(whole.Min.X, panel.Max.Y), new Vector2(Plate.WorldRect.Max.X, whole.Max.Y));
        return [new Rect(panel.Min + shift, panel.Max + shift), new Rect(head.Min + shift, head.Max + shift)];
    }
}
