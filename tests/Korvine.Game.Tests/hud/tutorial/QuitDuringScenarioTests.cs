/*
 * Plays a tutorial chain while copying the data folder, then starts a new game from each copy to
 * show that a player killed there can carry on. SavesDuring records each copy with the game
 * clock's time, and the theory puts both into a HeadlessGame before calling Start.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class QuitDuringScenarioTests
{
    [Theory]
    [MemberData(nameof(ScenarioTests.Chains), MemberType = typeof(ScenarioTests))]
    public void WhatIsSavedAtAnyStepCanBePlayedOn(string chain)
    {
        foreach (var (save, time) in SavesDuring(chain.Split(' ')))
        {
            using var game = new HeadlessGame { Clock = new(time) };
            foreach (var (name, bytes) in save)
                File.WriteAllBytes(Path.Combine(game.DataDir, name), bytes);

            var bot = new Bot(game.Start());
            // Money is read after the game has come to rest, so the rise awaited next comes from
            // ordinary play and not from a lesson.
            bot.PlayUntil(() => InGame.IsEventQueueIdle && !Root.TutorialSystem.IsActive() && UI.GetOpenPopupCount() == 0);
            BigInteger money = User.Money.Value;
            bot.PlayUntil(() => User.Money.Value > money);
        }
    }

    // The data folder as a kill would leave it, at each step at which it has changed.
    private static List<(Dictionary<string, byte[]> Save, DateTimeOffset Time)> SavesDuring(string[] keys)
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().BeginTutorial(keys);
        List<(Dictionary<string, byte[]> Save, DateTimeOffset)> saves = [];
        TutorialEntity? last = null;
        new Bot(game).PlayUntil(() =>
        {
            if (Root.TutorialSystem.Running?.Step is { } step && step != last)
            {
                last = step;
                Dictionary<string, byte[]> save = Directory.EnumerateFiles(game.DataDir)
                    .Where(path => Path.GetExtension(path) is not (".jsonl" or ".lock"))
                    .ToDictionary(path => Path.GetFileName(path), Read);
                // The pattern fails on an empty list, so the first save is kept. Later ones are
                // kept if a file is new or has other bytes than in the last save kept; a deleted
                // file alone does not count.
                if (saves is not [.., var (before, _)] || !save.All(file => IsIn(before, file)))
                    saves.Add((save, game.Clock.Now));
            }

            return !Root.TutorialSystem.IsActive();
        });
        return saves;

        static bool IsIn(Dictionary<string, byte[]> save, KeyValuePair<string, byte[]> file) =>
            save.TryGetValue(file.Key, out byte[]? bytes) && bytes.SequenceEqual(file.Value);
    }

    private static byte[] Read(string path)
    {
        // The running game may still hold the file open for writing, which a reader that shares
        // less would be refused.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
