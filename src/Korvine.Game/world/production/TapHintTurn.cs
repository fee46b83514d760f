namespace Korvine.Game;

/// <summary>
/// A tap hint on the map that takes turns with the others: of those that are up and in sight, only one shows, so that one paw at a
/// time leads the player, and none while the guide points. It is the one of the highest rank, and of those the lowest on the map:
/// the rooms stand in the order of their line from the top, and the later in the line, the nearer the sale.
/// </summary>
public sealed class TapHintTurn : Component
{
    [Setting] private int rank;

    private bool shown = true;

    private Group Group => field ??= Node.Require<Group>();

    protected override void OnEnable() => Scene.Shared<Turns>().Up.Add(this);

    protected override void OnDisable() => Scene.Shared<Turns>().Up.Remove(this);

    protected override void Update()
    {
        bool turn = Scene.Shared<Turns>().Current(Time.Frame) == this;
        if (turn == shown)
            return;

        (shown, Group.Alpha) = (turn, turn ? 1 : 0);
        if (turn)
            Node.Get<Animator>()?.Play("Appear");
    }

    private sealed class Turns
    {
        private long frame = -1;
        private TapHintTurn? current;

        public List<TapHintTurn> Up { get; } = [];

        public TapHintTurn? Current(long now)
        {
            if (now != frame)
            {
                frame = now;
                current = Root.TutorialSystem.Running?.Spotlight.Tip is not null ? null
                    : Up.Where(hint => Screen.Rect.Contains(hint.Node.WorldPosition))
                        .MaxBy(hint => (hint.rank, -hint.Node.WorldPosition.Y));
            }

            return current;
        }
    }
}
