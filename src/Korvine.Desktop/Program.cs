/*
 * Parses the command line, runs the game in a window and turns the outcome into the process's exit
 * code. Play loads the settings, opens the data folder and points the log into it, in that order,
 * stopping at the first StartupException. Such a failure, or one from GameApp.Start, still leads
 * to a running window, in which Refuse gives the reason.
 */
using System.CommandLine;
using System.Globalization;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Numbers and dates are then formatted alike on every machine. CurrentUICulture stays as
        // it was, so DesktopDevice.Culture still reports the user's own.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var dataDir = new Option<string>("--data-dir") { Description = "Where the game and the log are saved.", HelpName = "DIR" };
        var settings = new Option<string>("--settings") { Description = "Overrides settings.json.", HelpName = "FILE" };
        var command = new RootCommand(NativeWindow.Title) { dataDir, settings };
        command.SetAction(given => Play(given.GetValue(dataDir), given.GetValue(settings)));
        // Without the library's handler, an exception from outside Play's try, such as one from
        // WarmUp, leaves Main unhandled.
        return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Play(string? dataDir, string? settingsFile)
    {
        SpriteLibrary.WarmUp();
        try
        {
            string? refusal = null;
            GameSettings settings = new();
            try
            {
                settings = GameSettings.Load(AppContext.BaseDirectory, settingsFile);
                dataDir = OpenDataFolder(dataDir);
                Log.Sink = new LogFile(dataDir).Write;
            }
            catch (StartupException e)
            {
                refusal = e.Message;
            }

            // After a refusal the host gets no folder, so the window's place is not saved. Without
            // one, OpenDataFolder has returned, so dataDir is not null.
            using var host = new WindowHost(ContentFolder.Packaged, typeof(GameApp).Assembly, refusal is null ? dataDir : null);
            GameRoot game = refusal is null ? Start(host, settings, dataDir!) : Refuse(host, refusal);
            host.Run();
            return game.HasFailed ? 1 : 0;
        }
        catch (Exception e) when (e is StartupException or ContentException)
        {
            Log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // An unforeseen exception is logged whole, an expected one only by its message.
            Log.Error(e);
            return 1;
        }
    }

    private static GameRoot Start(WindowHost host, GameSettings settings, string dataDir)
    {
        try
        {
            return GameApp.Start(host.Scene, settings, dataDir, new DesktopDevice());
        }
        catch (StartupException e)
        {
            return Refuse(host, e.Message);
        }
    }

    // Started from a desktop, the player sees no log: the window tells why it closes.
    private static GameRoot Refuse(WindowHost host, string reason)
    {
        Log.Error(reason);
        return GameApp.Refuse(host.Scene, reason, new DesktopDevice());
    }

    private static string OpenDataFolder(string? chosen)
    {
        string applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        string folder = chosen ?? Path.Combine(applicationData, "KorvineMersel");
        try
        {
            // Creates missing parents too, accepts a folder that already exists, and makes a
            // relative --data-dir absolute.
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{folder}' cannot be used: {e.Message}");
        }
    }
}
