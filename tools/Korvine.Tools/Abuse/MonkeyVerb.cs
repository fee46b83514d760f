/*
 * Plays seeds in parallel, a separate headless game for each, and turns the outcomes into an exit
 * code. The command hands its options to the run, which shares out the seeds, gathers what each
 * play returns and only then prints the totals. A failure inside a play is caught and reported
 * there, so the other seeds carry on. The threads share only the bag of outcomes.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Reflection;
using Qor;

namespace Korvine.Tools;

/// <summary><c>monkey</c>: one <see cref="Monkey"/> for each seed, and the way to replay those that fail.</summary>
public static class MonkeyVerb
{
    public static Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play.", DefaultValueFactory = _ => 4 };
        var first = new Option<int>("--first-seed") { DefaultValueFactory = _ => 1 };
        var frames = new Option<int>("--frames") { Description = "For each seed.", DefaultValueFactory = _ => 20_000 };
        var threads = new Option<int>("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
        var dataDir = new Option<string>("--data-dir") { Description = "Leave each seed's save in a new folder in this one." };
        var time = StartTimeOption.Create();
        var command = new Command("monkey", "Play at random, and fail when anything breaks, sticks or is lost.")
        {
            seeds, first, frames, threads, dataDir, time,
        };
        // The start time is settled once here, so the seeds share one clock reading and a replay
        // can name it. First seed 5 with 3 seeds plays 5, 6 and 7.
        command.SetAction(given => Run(Enumerable.Range(given.GetValue(first), given.GetValue(seeds)),
            given.GetValue(frames), given.GetValue(threads), given.GetValue(dataDir), StartTime.Of(given.GetValue(time))));
        return command;
    }

    private static int Run(IEnumerable<int> seeds, int frames, int threads, string? dataDir, DateTimeOffset start)
    {
        var outcomes = new ConcurrentBag<Outcome>();
        // Without buffering a thread takes one seed at a time, so no seed waits in a batch behind
        // a slow one.
        Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = threads },
            seed => outcomes.Add(Play(seed, frames, dataDir, start)));

        // Popup classes that no seed visited. The query runs when it is printed below, after the
        // plays have ended, and it has no effect on the exit code.
        IEnumerable<string> missed = typeof(UIBase).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(UIPathAttribute)) && type.Name.StartsWith("Popup", StringComparison.Ordinal))
            .Select(type => type.Name).Except(outcomes.SelectMany(outcome => outcome.Visited)).Order(StringComparer.Ordinal);
        int clean = outcomes.Count(outcome => outcome.IsClean);
        Console.WriteLine($"monkey: never in {string.Join(", ", missed)}");
        Console.WriteLine($"monkey: {clean} of {outcomes.Count} seeds of {frames} frames are clean");
        return clean == outcomes.Count ? 0 : 1;
    }

    private static Outcome Play(int seed, int frames, string? dataDir, DateTimeOffset start)
    {
        string? folder = dataDir is null ? null : Path.Combine(dataDir, $"seed-{seed}");
        // With no data folder the path is null, which does not exist, and the game makes a
        // temporary one. This throw lies outside the try below, so it ends the run instead of
        // counting as a failed seed.
        if (Directory.Exists(folder))
            throw new IOException($"'{folder}' exists already, and a seed must begin without a save.");

        using var game = new HeadlessGame(folder) { Seed = seed, Clock = StartTime.Clock(start) };
        var monkey = new Monkey(game);
        try
        {
            monkey.Play(frames);
            Console.WriteLine($"seed {seed} ({monkey.Start}): clean, {monkey.Visited.Count} kinds of popup");
            return new Outcome(IsClean: true, monkey.Visited);
        }
        catch (Exception e)
        {
            // The replay line carries seed, frames and start time, since the play depends on all
            // three.
            Console.WriteLine($"""
                seed {seed} ({monkey.Start}): FAILED in frame {monkey.Frames}: {e.GetBaseException()}
                  {string.Join("\n  ", monkey.LastMoves)}
                  replay: monkey --first-seed {seed} --seeds 1 --frames {frames} --time {StartTime.Text(start)}
                """);
            DropFurtherErrors(game);
            return new Outcome(IsClean: false, monkey.Visited);
        }
    }

    // Ending a game throws the other errors of its last frame, which would end the other seeds too.
    private static void DropFurtherErrors(HeadlessGame game)
    {
        // This must precede the kill, which clears the host that it is called on.
        game.Host.ExpectError("");
        game.Kill();
    }

    private sealed record Outcome(bool IsClean, HashSet<string> Visited);
}
