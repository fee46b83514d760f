/*
 * Drives a bot through the real game stage by stage and prints the effort that each stage and
 * world took. The command packs its options into a run, and the play loop repeats until the run
 * says that it is over, then goes on to event seasons if minutes were given for them. Progress is
 * read from the game's global state, while effort comes from the bot's running totals, compared
 * between two snapshots. A timeout or a broken rule ends the play with exit code 1.
 */
using System.CommandLine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary><c>autoplay</c>: the <see cref="Bot"/> plays the real game up to a stage, and says what each stage took.</summary>
public static class AutoplayVerb
{
    public static Command Create()
    {
        var stage = new Option<int>("--to-stage") { Description = "Stop on reaching this stage.", Required = true };
        var rebirth = new Option<bool>("--rebirth") { Description = "Finish the campaign first, and reach the stage reborn." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var dataDir = new Option<string>("--data-dir") { Description = "Play, and leave, the save in this folder." };
        var shots = new Option<string>("--shots") { Description = "Put a picture of each stage's end in this folder." };
        var without = new Option<string[]>("--without")
        {
            Description = "Play without these habits, named by class, to see what they are worth.",
            AllowMultipleArgumentsPerToken = true,
        };
        var declineAds = new Option<bool>("--decline-ads") { Description = "Watch no advertisement." };
        var eventMinutes = new Option<int>("--event-minutes")
        {
            Description = "Then play the next events, one of each theme, this many active minutes a day, and say how far "
                + "their free tracks get.",
        };
        var time = StartTimeOption.Create();
        var command = new Command("autoplay", "Let a bot play the game by pointer.")
        {
            stage, rebirth, seed, dataDir, shots, without, declineAds, eventMinutes, time,
        };
        command.SetAction(given =>
        {
            var run = new Run(given.GetValue(stage), given.GetValue(rebirth), given.GetValue(seed), given.GetValue(dataDir))
            {
                Without = given.GetValue(without) ?? [],
                DeclinesAds = given.GetValue(declineAds),
                EventMinutes = given.GetValue(eventMinutes),
                Start = StartTime.Of(given.GetValue(time)),
            };
            // Only a run that takes pictures needs a display, and the whole play then happens
            // inside it, with one camera that outlives the game.
            return given.GetValue(shots) is not { } folder ? Play(run, photograph: null) : Screenshot.WithDisplay(() =>
            {
                using var camera = new Screenshot();
                return Play(run, (game, name) => camera.Save(game.Host.Scene, Path.Combine(folder, $"{name}.png")));
            });
        });
        return command;
    }

    private static int Play(Run run, Action<HeadlessGame, string>? photograph)
    {
        // A null folder is left to the game, which works in a temporary one and deletes it on
        // disposal.
        if (run.DataDir is not null)
            Directory.CreateDirectory(run.DataDir);
        using HeadlessGame game =
            new HeadlessGame(run.DataDir) { Seed = run.Seed, Clock = StartTime.Clock(run.Start) }.Start();
        var bot = new Bot(game, run.Without, run.DeclinesAds);
        try
        {
            var worldStart = Effort.Of(bot);
            while (!run.IsOver)
            {
                // Read before playing, because the stage has moved on by the time PlayStage
                // returns. The checks below are about the stage just finished.
                int stage = User.StageIdx.Value;
                string life = Root.IsRebirth ? "reborn " : "";
                PlayStage(bot, $"{life}stage {stage:D2}", name => photograph?.Invoke(game, name));
                if (run.DeclinesAds && User.ADRewardCnt > 0)
                    throw new InvalidOperationException("The bot has watched an advertisement.");
                // Only the last stage of a world gets past this. If a world had 10 stages, stage
                // 20 would print the total for world 2, and the count would then start afresh.
                if (stage % StagePlan.StagesPerWorld != 0)
                    continue;

                Console.WriteLine($"{life}world {stage / StagePlan.StagesPerWorld}: {Effort.Of(bot).Since(worldStart)}");
                worldStart = Effort.Of(bot);
            }

            // The greeting of the last stage is part of reaching it.
            bot.PlayUntil(() => InGame.IsEventQueueIdle);
            // Zero minutes, the default, skips the events.
            for (int season = 0; run.EventMinutes > 0 && season < EventTheme.All.Count; season++)
                PlaySeason(bot, TimeSpan.FromMinutes(run.EventMinutes));
            if (User.BuyInappIds.Count > 0)
                throw new InvalidOperationException("The bot has taken a product with a price.");
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            // The picture is taken while the game is still up. This path does not quit, so
            // disposal kills the game and only what was already committed stays in the save.
            photograph?.Invoke(game, "failure");
            Console.WriteLine(e);
            Console.WriteLine($"autoplay: failed on stage {User.StageIdx.Value}");
            return 1;
        }

        Console.WriteLine($"autoplay: reached stage {User.StageIdx.Value}, {Effort.Of(bot)}");
        game.Quit();
        return 0;
    }

    private static void PlayStage(Bot bot, string name, Action<string> photograph)
    {
        int stage = User.StageIdx.Value;
        var before = Effort.Of(bot);
        // Remembered so that the first manager is reported only in the stage during which it was
        // hired.
        bool hadManager = bot.FirstManagerAt is not null;
        // The bot keeps the longest wait across calls, so it is cleared to measure this stage
        // alone.
        bot.LongestWait = TimeSpan.Zero;
        // Stops at the stage's end but before the next begins, so that the picture shows the
        // finished stage. The second call plays on into the next one, and returns at once if the
        // stage has already changed.
        bot.PlayUntil(() => User.StageIdx.Value != stage || ClearStages.IsDue);
        photograph(name.Replace(' ', '-'));
        bot.PlayUntil(() => User.StageIdx.Value != stage);
        if (!hadManager && bot.FirstManagerAt is { } hired)
            Console.WriteLine(FormattableString.Invariant($"first manager: at work after {hired.TotalMinutes:0.0} min"));
        Console.WriteLine($"{name}: {Effort.Of(bot).Since(before)}, longest wait {(int)bot.LongestWait.TotalSeconds} s");
    }

    /// <summary>Waits for an event that the player has not joined, and plays it a while each day until it ends.</summary>
    private static void PlaySeason(Bot bot, TimeSpan aDay)
    {
        // The calendar looks at the clock once a second, so a few seconds are played after each absence.
        EventManager calendar = Root.EventManager;
        // An event with the index that the player's save already holds counts as joined, so after
        // one season this waits for the next.
        while (!calendar.isStartEvent || calendar.current_opend_event_idx == User.EventIdx.Value)
        {
            bot.Hand.StayAway(TimeSpan.FromHours(6));
            TimeSpan back = bot.ActiveTime;
            bot.PlayUntil(() => bot.ActiveTime - back > TimeSpan.FromSeconds(3) && InGame.IsEventQueueIdle
                && UI.GetOpenPopupCount() == 0);
        }

        // Kept in a local because the calendar moves on, and that change is how IsOver notices
        // that the event has ended.
        int season = calendar.current_opend_event_idx;
        EventInfoData row = Tables.Get<EventInfo>().GetData(season);
        int steps = Tables.Get<EventQuest>().RowsOf(row.stage_idx).Count;
        Console.WriteLine($"event {season}, theme {row.theme}:");
        // The index is compared too, since the quest level may still belong to an earlier event.
        bool IsDone() => User.EventIdx.Value == season && User.EventMainQuestLv.Value >= steps;
        bool IsOver() => IsDone() || calendar.current_opend_event_idx != season;
        for (int day = 1; !IsOver(); day++)
        {
            var start = Effort.Of(bot);
            bot.Hand.WantsEvent = true;
            bot.PlayUntil(() => bot.ActiveTime - start.Active >= aDay || IsOver());
            Console.WriteLine($"event day {day}: step {User.EventMainQuestLv.Value} of {steps}, {Effort.Of(bot).Since(start)}");
            // Play and absence together make 24 hours: after 30 active minutes the bot stays away
            // for 23.5 hours.
            if (!IsOver())
                bot.Hand.StayAway(TimeSpan.FromDays(1) - (bot.ActiveTime - start.Active));
        }

        // The wish is withdrawn first, then play goes on until the bot is out of the event, so
        // that the next season starts from the main game.
        bot.Hand.WantsEvent = false;
        bot.PlayUntil(() => !GameRoot.isEventMode && InGame.IsEventQueueIdle);
        Console.WriteLine(IsDone() ? "event: free track finished" : "event: free track not finished");
    }

    private sealed record Run(int ToStage, bool Rebirth, int Seed, string? DataDir)
    {
        public IReadOnlyCollection<string> Without { get; init; } = [];

        public bool DeclinesAds { get; init; }

        public int EventMinutes { get; init; }

        public DateTimeOffset Start { get; init; }

        /// <summary>
        /// With rebirth, reaching the stage in the first life is not enough: for stage 5, the run
        /// passes it, and ends at stage 5 or later once reborn.
        /// </summary>
        public bool IsOver => User.StageIdx.Value >= ToStage && (!Rebirth || Root.IsRebirth);
    }

    /// <summary>
    /// A snapshot of totals that only grow, so a span is the later one minus the earlier: 20 active
    /// minutes less 12.5 gives 7.5.
    /// </summary>
    private readonly record struct Effort(TimeSpan Active, int Absences, TimeSpan Away, int Taps)
    {
        public static Effort Of(Bot bot) => new(bot.ActiveTime, bot.Hand.Absences, bot.Hand.TimeAway, bot.Hand.Taps);

        public Effort Since(Effort start) =>
            new(Active - start.Active, Absences - start.Absences, Away - start.Away, Taps - start.Taps);

        public override string ToString() => FormattableString.Invariant(
            $"{Active.TotalMinutes:0.0} min active, {Absences} absences ({Away.TotalHours:0.#} h), {Taps} taps");
    }
}
