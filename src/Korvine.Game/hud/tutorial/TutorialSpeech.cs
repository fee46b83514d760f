namespace Korvine.Game;

/// <summary>The foreman and his speech box. It types a line out, and steps aside for whatever the spotlight is on.</summary>
public sealed class TutorialSpeech : Component
{
    private const int SpeakerIdx = 1;
    private const float SecondsPerCharacter = 0.05f;
    private const float FadeSeconds = 0.12f;
    private const float Gap = 12;

    [Setting] private float homeY;
    [Bind] private Label npcName = null!;
    [Bind] private Label context = null!;
    [Bind] private Node NextHint = null!;
    [Bind] private Animator Speaker = null!;
    [Bind] private TutorialSpotlight Spotlight = null!;

    private Tween? typing;
    private bool awaitsTap;
    private Node? subject;

    public bool IsSpeaking { get; private set; }

    public bool IsTyping => typing is { IsActive: true };

    private Group Group => field ??= Node.Require<Group>();

    /// <param name="textKey">Of the line.</param>
    /// <param name="goesOnByTap">Whether an arrow asks for a tap once the line stands.</param>
    /// <param name="about">What the line speaks of, if the spotlight is not on it: the box keeps clear of it too.</param>
    /// <param name="y">Where the middle of the box starts, for a screen whose subject lies where it usually stands.</param>
    public void Say(string textKey, bool goesOnByTap, Node? about = null, float? y = null)
    {
        string line = Loc.Text(textKey);
        float start = Math.Clamp(y ?? homeY, Screen.Rect.Min.Y + Node.Height / 2, Screen.Rect.Max.Y - Node.Height / 2);
        (IsSpeaking, awaitsTap, NextHint.Active, Node.Y, subject) = (true, goesOnByTap, false, start, about);
        npcName.Text = Loc.Text(Tables.Get<Character>().GetData(SpeakerIdx).name);
        (context.Text, context.VisibleCharacters) = (line, 0);
        Speaker.Play("Talk");
        typing?.Kill();
        typing = context.Typewrite(line, context.CharacterCount * SecondsPerCharacter).Unscaled().OnComplete(FinishLine);
        StepAside();
    }

    public void FinishLine()
    {
        typing?.Kill();
        (context.VisibleCharacters, NextHint.Active) = (int.MaxValue, awaitsTap);
        Speaker.Play("Idle_1");
    }

    public void Hush() => (IsSpeaking, subject) = (false, null);

    protected override void Update()
    {
        float change = Time.UnscaledDelta / FadeSeconds;
        Group.Alpha = Math.Clamp(Group.Alpha + (IsSpeaking ? change : -change), 0, 1);
        StepAside();
    }

    private void StepAside()
    {
        Rect taken = Spotlight.Area;
        if (subject is { ActiveInScene: true } && subject.WorldRect is { IsEmpty: false } spoken)
            taken = taken.IsEmpty ? spoken : new Rect(Vector2.Min(taken.Min, spoken.Min), Vector2.Max(taken.Max, spoken.Max));
        if (!taken.Overlaps(Node.WorldRect))
            return;

        float half = Node.Height / 2;
        float y = taken.Center.Y < 0 ? taken.Max.Y + Gap + half : taken.Min.Y - Gap - half;
        Node.Y = Math.Clamp(y, Screen.Rect.Min.Y + half, Screen.Rect.Max.Y - half);
    }
}
