using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// The real game, with its real content and a real save file, on the headless host. It can be stopped and started again on the
/// same data folder and clock. Without a folder of the caller's it works in a temporary one.
/// </summary>
public sealed partial class HeadlessGame(string? dataDir = null) : IDisposable
{
    private HeadlessHost? host;
    private int launches;

    public string DataDir { get; } = dataDir ?? Directory.CreateTempSubdirectory("korvine-").FullName;

    public GameSettings Settings { get; set; } = new();

    public ContentFolder Content { get; init; } = ContentFolder.Packaged;

    public int Seed { get; init; } = 1;

    /// <summary>
    /// Starts on a fixed Wednesday morning, between two events, so that tests come out the same. A verb that leaves a save
    /// starts at the real time instead.
    /// </summary>
    public ManualClock Clock { get; init; } = new(new DateTimeOffset(2027, 1, 6, 8, 0, 0, TimeSpan.Zero));

    public HeadlessDevice Device { get; } = new();

    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not running.");

    public Driver Driver => new(Host);

    /// <summary>Handed to the host of each launch; see <see cref="HeadlessHost.Stepped"/>.</summary>
    public Action<TimeSpan>? Stepped { get; set; }

    /// <summary>Starts the program. No frame has run when this returns.</summary>
    public HeadlessGame Launch()
    {
        host = new HeadlessHost(typeof(GameApp).Assembly, Content, Clock, Seed + launches++) { Stepped = Stepped };
        GameApp.Start(host.Scene, Settings, DataDir, Device);
        return this;
    }

    /// <summary>Starts the program and runs it until the curtain is gone. Whatever greets the player is left open.</summary>
    public HeadlessGame Start()
    {
        Launch();
        return WaitForStartUp();
    }

    public HeadlessGame WaitForStartUp()
    {
        Host.RunUntil(() => Root.HasStarted && !UI.IsShowing<LoadingPage>());
        return this;
    }

    /// <summary>Starts as a player who has seen the opening story and every tutorial, with nothing open.</summary>
    public HeadlessGame StartPastTutorials()
    {
        Launch();
        User.Loaded += SkipTutorials;
        return WaitForStartUp();

        void SkipTutorials()
        {
            User.Loaded -= SkipTutorials;
            User.Tutorial.AddRange([.. TutorialKey.All.Except(User.Tutorial)]);
            User.Save(SaveDataType.UserData);
        }
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public void Quit()
    {
        Host.Scene.NotifyQuit();
        Kill();
    }

    /// <summary>Ends the game without a word of warning. Only what earlier frames have committed is kept.</summary>
    public void Kill()
    {
        HeadlessHost? dying = host;
        host = null;
        dying?.Dispose();
    }

    /// <summary>Quits and comes back later. The offer of the absence's earnings is closed.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Now += away;
        Start().CloseOfflineOffers();
    }

    public void KillAndRestart()
    {
        Kill();
        Start();
    }

    /// <summary>Runs until a screen is open and has finished its entrance.</summary>
    public T WaitFor<T>() where T : UIBase
    {
        Host.RunUntil(() => UI.GetUI<T>() is { Active: true } screen && (screen.HasFinishedShowing || !screen.CheckActiveAnimator()),
            what: typeof(T).Name);
        return UI.GetUI<T>()!;
    }

    /// <summary>Opens a screen from code, for when the way there is not what is being looked at.</summary>
    public T Open<T>(Action<T>? fill = null) where T : UIBase
    {
        UI.OpenUI(fill);
        return WaitFor<T>();
    }

    public void Dispose()
    {
        try
        {
            Kill();
        }
        finally
        {
            if (dataDir is null)
                Directory.Delete(DataDir, recursive: true);
        }
    }
}
