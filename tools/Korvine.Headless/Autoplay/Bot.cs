namespace Korvine.Tools;

/// <summary>Plays a started game by its <see cref="Habit"/>s: each turn goes to the most pressing one that has a move.</summary>
public sealed class Bot
{
    // Coarse, for speed: a tap and the pause after it take three frames.
    private const float FrameSeconds = 1f / 9;

    private static readonly TimeSpan patience = TimeSpan.FromHours(2);

    private readonly HeadlessGame game;
    private readonly Habit[] habits;

    private TimeSpan busyAt;

    /// <param name="without">The names of habit classes that this bot lacks.</param>
    /// <param name="declinesAds">See <see cref="Hand.DeclinesAds"/>.</param>
    /// <exception cref="ArgumentException">A name is not that of a habit.</exception>
    public Bot(HeadlessGame game, IReadOnlyCollection<string>? without = null, bool declinesAds = false)
    {
        this.game = game;
        Hand = new Hand(game) { DeclinesAds = declinesAds };
        game.Host.FrameSeconds = FrameSeconds;
        Type[] all = [.. typeof(Bot).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Habit)))];
        without ??= [];
        if (without.FirstOrDefault(name => !all.Any(type => type.Name == name)) is { } unknown)
            throw new ArgumentException($"No habit is called {unknown}.", nameof(without));

        habits =
        [
            .. all.Where(type => !without.Contains(type.Name))
                .Select(type => (Habit)Activator.CreateInstance(type)!)
                .OrderBy(habit => habit.Urgency)
                .ThenBy(habit => habit.GetType().Name, StringComparer.Ordinal),
        ];
    }

    public Hand Hand { get; }

    /// <summary>How long the game has run, without the absences.</summary>
    public TimeSpan ActiveTime => TimeSpan.FromSeconds(game.Host.Uptime) - Hand.TimeAway;

    /// <summary>The longest time with nothing to buy or claim since this was reset. Working by hand is waiting.</summary>
    public TimeSpan LongestWait { get; set; }

    /// <summary>The active time at which a room first ran by itself.</summary>
    public TimeSpan? FirstManagerAt { get; private set; }

    private static (int Stage, int Quests) Progress => (User.StageIdx.Value, User.NormalMode.ReceivedQuestCount);

    /// <exception cref="TimeoutException">It is stuck: no quest has been claimed for hours of play.</exception>
    public void PlayUntil(Func<bool> goal)
    {
        (int Stage, int Quests) reached = Progress;
        TimeSpan reachedAt = ActiveTime;
        while (!goal())
        {
            Habit? last = TakeTurn();
            game.Host.Step();
            Measure(last);
            if (Progress != reached)
                (reached, reachedAt) = (Progress, ActiveTime);
            if (ActiveTime - reachedAt > patience || game.Host.HasQuit && !goal())
            {
                throw new TimeoutException($"Stuck on stage {reached.Stage} after {reached.Quests} quests. "
                    + $"Last habit: {last?.GetType().Name}; popup: {UI.GetOpenPopupLastUI()?.GetType().Name}; "
                    + $"tutorial step: {Root.TutorialSystem.Running?.Step?.Node}.");
            }
        }
    }

    private void Measure(Habit? last)
    {
        if (last is { Urgency: not Urgency.Working })
            busyAt = ActiveTime;
        else if (ActiveTime - busyAt > LongestWait)
            LongestWait = ActiveTime - busyAt;

        if (FirstManagerAt is null && InGame.loadResourceComplete && InGame.Rooms.Any(room => room.isAuto))
            FirstManagerAt = ActiveTime;
    }

    private Habit? TakeTurn()
    {
        foreach (Habit habit in habits)
        {
            if (habit.Act(Hand))
                return habit;
        }

        return null;
    }
}
