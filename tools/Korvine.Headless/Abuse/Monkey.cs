using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Plays at random under the eyes of a <see cref="Watchdog"/>. The seed decides the save and every move.</summary>
public sealed partial class Monkey
{
    private const int RememberedMoves = 12;

    private static readonly float[] frameRates = [60, 30, 15, 10];

    private readonly HeadlessGame game;
    private readonly Random random;
    private readonly float frameSeconds;
    private readonly (int Weight, Action Make)[] moves;
    private readonly Queue<string> lastMoves = new();
    private Watchdog watchdog = null!;

    public Monkey(HeadlessGame game)
    {
        this.game = game;
        random = new Random(game.Seed);
        frameSeconds = 1 / frameRates[random.Next(frameRates.Length)];
        moves =
        [
            (1100, ClickControl), (200, DoubleClick), (60, ClickTwoControls), (120, ClickAnywhere), (30, Hold), (60, Drag),
            (80, Wheel), (60, Escape), (250, Idle), (8, Pause), (2, SetClock), (2, Quit), (3, Kill), (10, ReturnToEvent),
            (6, PlaySensibly), (40, VisitRoulette), (10, FinishLastStage),
        ];
    }

    public StartingSave Start => (StartingSave)(game.Seed % Enum.GetValues<StartingSave>().Length);

    public int Frames { get; private set; }

    public IReadOnlyCollection<string> LastMoves => lastMoves;

    /// <summary>The names of the popups that it has been in.</summary>
    public HashSet<string> Visited { get; } = [];

    public void Play(int frames)
    {
        Start.Prepare(game, random);
        Watch();
        int weights = moves.Sum(move => move.Weight);
        while (Frames < frames)
        {
            int roll = random.Next(weights);
            moves.First(move => (roll -= move.Weight) < 0).Make();
            game.Host.Step(random.Next(4));
            if (UI.GetOpenPopupLastUI() is { } popup)
                Visited.Add(popup.GetType().Name);
            if (game.Host.HasQuit)
                Restart(orderly: true);
        }

        Restart(orderly: true);
    }

    private void Watch()
    {
        game.Host.FrameSeconds = frameSeconds;
        game.Host.Scene.FrameEnded += () => Frames++;
        watchdog = new Watchdog(game.Host);
    }

    private void Note(string move)
    {
        lastMoves.Enqueue($"{Frames}: {move}");
        if (lastMoves.Count > RememberedMoves)
            lastMoves.Dequeue();
    }

    private void Idle() => game.Host.Run(random.Next(8) == 0 ? 3 * random.NextSingle() : 0.3f * random.NextSingle());

    // The end of an event is a moment that chance alone would hardly ever hit.
    private TimeSpan RandomSpan() => TimeSpan.FromSeconds(random.Next(12) switch
    {
        0 => random.Next(10 * 24 * 3600),
        1 => Math.Max(0, Root.EventManager.EventTimeProperty.Value - random.Next(20)),
        < 6 => random.Next(6 * 3600),
        _ => random.Next(300),
    });

    private void Pause()
    {
        TimeSpan span = RandomSpan();
        Note($"pause for {span}");
        game.Host.StayAway(span);
    }

    private void SetClock()
    {
        TimeSpan jump = RandomSpan() * (random.Next(2) == 0 ? 1 : -1);
        Note($"move the clock by {jump}");
        game.Clock.Now += jump;
        if (random.Next(2) == 0)
            Quit();
    }

    /// <summary>Whether nothing is under way or open, so that the player may go anywhere.</summary>
    private static bool IsFree => Root.IsOfflineOfferSettled && !Root.IsReloading && !UI.IsLocked && !Ads.IsShowing
        && InGame.IsEventQueueIdle && !InGame.IsSwitching && UI.GetOpenPopupCount() == 0 && !Root.TutorialSystem.IsActive();

    // Every start is in the normal game, and the way back is too narrow for a fair share of random taps.
    private void ReturnToEvent()
    {
        if (Start != StartingSave.InEvent || !IsFree || !EventGate.IsReached || !Root.EventManager.isStartEvent)
            return;

        Note("enter the event");
        InGame.StartEventGame();
    }

    // The roulette room is the last of a long stage, below where random drags tend to go, and an event is soon over.
    private void VisitRoulette()
    {
        if (!GameRoot.isEventMode || !IsFree)
            return;

        Note("spin the roulette");
        InGame.GotoRoulette();
        foreach (string button in new[] { "rouletteCoinObj/RouletteBtn", "runBtn" })
        {
            for (double end = game.Host.Uptime + 5; !IsLive(button) && game.Host.Uptime < end && !game.Host.HasQuit;)
                game.Host.Step();
            if (!IsLive(button))
                return;
            game.Driver.Click(button);
        }

        bool IsLive(string button) => !game.Host.HasQuit && game.Driver.CanClick(button)
            && game.Driver.Find(button).Get<Korvine.Engine.Button>() is { Interactable: true };
    }

    // A rebirth is offered only when the last stage is cleared, which random taps would hardly ever do.
    private void FinishLastStage()
    {
        if (GameRoot.isEventMode || !IsFree || User.StageIdx.Value != Define.Value("max_available_stage"))
            return;

        Note("finish the last stage");
        game.SkipQuestsUntil(() => false);
        if (game.Driver.CanClick("nextStageBtn"))
            game.Driver.Click("nextStageBtn");
    }

    // Chance alone would never clear a stage. The bot stops at a random moment, often in the middle of something.
    private void PlaySensibly()
    {
        if (GameRoot.isEventMode || InGame.IsSwitching || watchdog.IsSuspicious)
            return;

        Note("let the bot play");
        int end = Frames + random.Next(1000);
        int stage = User.StageIdx.Value;
        watchdog.HasReachedControl = true;
        new Bot(game).PlayUntil(() => Frames >= end || User.StageIdx.Value != stage || GameRoot.isEventMode || game.Host.HasQuit);
        game.Host.FrameSeconds = frameSeconds;
    }

    private void Quit()
    {
        if (!watchdog.IsSuspicious)
            Restart(orderly: true);
    }

    private void Kill()
    {
        if (!watchdog.IsSuspicious)
            Restart(orderly: false);
    }

    private void Restart(bool orderly)
    {
        Note(orderly ? "quit" : "kill");
        if (orderly)
            game.Host.Scene.NotifyQuit();
        else
            game.Host.Step();

        // During a reload the live state is still that of the save which has been replaced.
        SaveState? left = Root.IsReloading ? null : SaveState.Live;
        SaveRecords saved = SaveState.Read(SaveFile.Current.Database);
        game.Kill();
        game.Clock.Now += TimeSpan.FromSeconds(random.Next(2) * random.Next(3600));
        game.Launch();
        Watch();
        User.Loaded += Compare;
        game.Host.RunUntil(() => Root.HasStarted);
        SaveRules.RequireOwedPaidOnce(saved);

        void Compare()
        {
            User.Loaded -= Compare;
            List<Change> changes = SaveRules.ExceptBroughtBack(left?.ChangesTo(SaveState.Live) ?? [], Now);
            SaveRules.RequireNone("The state differs after a restart", orderly ? changes : SaveRules.Losses(changes));
        }
    }
}
