using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Korvine.Game;
using Microsoft.Data.Sqlite;

namespace Korvine.Tools;

/// <summary>
/// <c>sigkill</c>: the <see cref="Bot"/> plays in a process of its own, which is killed at a random moment, again and again on
/// one data folder. Before each commit it prints what has changed in memory. The database that it leaves must be the state of
/// the last entry in that ledger or of the one before: never older, and never a mixture.
/// </summary>
public static class SigkillVerb
{
    private const int LongestLifeMilliseconds = 1200;

    public static Command Create()
    {
        var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 5 };
        var start = new Option<StartingSave>("--save") { Description = "The kind of save to begin with." };
        var victim = new Option<string>("--victim-in") { Hidden = true };
        var command = new Command("sigkill", "Kill a playing process, and check its save.") { kills, start, victim };
        command.SetAction(given => given.GetValue(victim) is { } folder
            ? PlayUntilKilled(folder, life: given.GetValue(kills))
            : Run(given.GetValue(kills), given.GetValue(start)));
        return command;
    }

    private static int Run(int kills, StartingSave start)
    {
        string folder = Directory.CreateTempSubdirectory("korvine-").FullName;
        using (var game = new HeadlessGame(folder))
        {
            start.Prepare(game, Random.Shared);
            game.Quit();
        }

        int cutShort = 0;
        for (int life = 1; life <= kills; life++)
        {
            try
            {
                cutShort += Examine(folder, life, StartAndKill(folder, life)) ? 0 : 1;
            }
            catch (Exception e)
            {
                Console.WriteLine($"{e}\nsigkill: failed at kill {life}; the save is left in {folder}");
                return 1;
            }
        }

        Directory.Delete(folder, recursive: true);
        Console.WriteLine($"sigkill: {kills} kills left a sound save; {cutShort} came in the middle of a commit");
        return 0;
    }

    // A life's clock is well past that of the one before, whose bot may have stayed away for hours.
    private static HeadlessGame GameOf(int life, string? folder)
    {
        var game = new HeadlessGame(folder) { Seed = life };
        game.Clock.Now += TimeSpan.FromDays(14 + 2 * life);
        return game;
    }

    private static int PlayUntilKilled(string folder, int life)
    {
        using HeadlessGame game = GameOf(life, folder);
        var printed = new SaveState();
        game.Launch();
        User.Committing += PrintChanges;
        game.WaitForStartUp();
        new Bot(game).PlayUntil(() => false);
        return 1;

        void PrintChanges()
        {
            if (!Root.HasStarted || SaveRules.Losses(printed.ChangesTo(SaveState.Live)) is not [_, ..] changes)
                return;

            printed.Apply(changes);
            Console.WriteLine(JsonSerializer.Serialize(changes));
        }
    }

    private static List<Change>[] StartAndKill(string folder, int life)
    {
        string[] arguments = ["sigkill", "--victim-in", folder, "--kills", $"{life}"];
        string program = Path.Combine(AppContext.BaseDirectory, "Korvine.Tools");
        using Process victim = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;

        // With two entries in the ledger, the first is known to be committed.
        var ledger = new StringBuilder().Append(ReadEntry()).Append(ReadEntry());
        int lifetime = Random.Shared.Next(LongestLifeMilliseconds);
        for (var age = Stopwatch.StartNew(); age.ElapsedMilliseconds < lifetime;)
            ledger.Append(ReadEntry());

        // A commit is so short that chance would hardly hit one, and one has just begun.
        if (Random.Shared.Next(2) == 0)
            Thread.Sleep(Random.Shared.Next(20));
        victim.Kill();
        ledger.Append(victim.StandardOutput.ReadToEnd());
        victim.WaitForExit();

        // What follows the last line break was cut off, so its commit had not begun.
        return [.. ledger.ToString().Split('\n')[..^1].Select(line => JsonSerializer.Deserialize<List<Change>>(line)!)];

        string ReadEntry() =>
            (victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game ended by itself.")) + "\n";
    }

    /// <summary>Works on a copy, so that the next life meets the files as the kill left them.</summary>
    /// <returns>Whether the ledger's last entry was committed.</returns>
    private static bool Examine(string folder, int life, List<Change>[] ledger)
    {
        using HeadlessGame copy = GameOf(life + 1, folder: null);
        foreach (string file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.DataDir, Path.GetFileName(file)));

        SaveRecords saved = ReadIntact(Path.Combine(copy.DataDir, Sqlite.database_new_name));
        var found = SaveState.Of(saved);
        var expected = new SaveState();
        expected.Apply(ledger[..^1].SelectMany(entry => entry));
        bool isBehind = SaveRules.Losses(expected.ChangesTo(found)).Count == 0;
        expected.Apply(ledger[^1]);
        if (!isBehind)
            SaveRules.RequireNone("The save is neither of the last two entries", SaveRules.Losses(expected.ChangesTo(found)));

        Array.ForEach(ledger, SaveRules.RequirePurchase);
        SaveRules.RequireNoDebt(saved);
        copy.Start();
        SaveRules.RequireOwedPaidOnce(saved);
        copy.KillAndRestart();
        SaveRules.RequireOwedPaidOnce(saved);
        return !isBehind;
    }

    private static SaveRecords ReadIntact(string path)
    {
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            connection.Open();
            using var check = new SqliteCommand("pragma integrity_check", connection);
            if (check.ExecuteScalar() is string verdict and not "ok")
                throw new InvalidDataException($"The database is damaged: {verdict}");
        }

        using var database = new Sqlite(path);
        return SaveState.Read(database);
    }
}
