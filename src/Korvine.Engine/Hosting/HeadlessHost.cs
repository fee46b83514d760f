using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Korvine.Engine;

/// <summary>
/// Runs a scene without a window, as fast as it can, on a hand-driven clock and a seeded random source.
/// A logged error is thrown from the step in which it happened, unless it has been announced with <see cref="ExpectError"/>.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> errors = new();
    private readonly List<string> expectedErrors = [];

    public HeadlessHost(Assembly game, ContentFolder? content = null, ManualClock? clock = null, int seed = 1)
    {
        Game = game;
        Content = content ?? ContentFolder.Packaged;
        Clock = clock ?? new ManualClock(new DateTimeOffset(2027, 1, 6, 10, 0, 0, TimeSpan.Zero));
        Random = new Random(seed);
        Log.Sink = entry =>
        {
            log.Enqueue(entry);
            if (entry.Level == LogLevel.Error)
                errors.Enqueue(entry);
        };
        Scene = new Scene(this);
    }

    public Scene Scene { get; }

    public ContentFolder Content { get; }

    public Assembly Game { get; }

    public ManualClock Clock { get; }

    public double Uptime { get; private set; }

    public Random Random { get; }

    public string Clipboard { get; set; } = "";

    /// <summary>What the game last asked for. It does not change <see cref="FrameSeconds"/>.</summary>
    public (int FrameRate, int MaxHeight) Graphics { get; private set; }

    public bool HasQuit { get; private set; }

    public float FrameSeconds { get; set; } = 1f / 60;

    /// <summary>Called after each frame's step with the time it took, as when a window draws what it left.</summary>
    public Action<TimeSpan>? Stepped { get; set; }

    public IReadOnlyCollection<LogEntry> Logged => log;

    TimeProvider IHost.Clock => Clock;

    public void SetGraphics(int frameRate, int maxHeight) => Graphics = (frameRate, maxHeight);

    public void Quit() => HasQuit = true;

    /// <summary>Lets errors whose message contains this text pass from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !HasQuit; i++)
        {
            Pass(TimeSpan.FromSeconds(FrameSeconds));
            long start = Stopwatch.GetTimestamp();
            Scene.Step(FrameSeconds);
            Stepped?.Invoke(Stopwatch.GetElapsedTime(start));
            ThrowLoggedErrors();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Steps until the condition holds, and fails when that takes more than <paramref name="limit"/> game seconds.
    /// </summary>
    public void RunUntil(Func<bool> condition, float limit = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Uptime + limit; !condition(); Step())
        {
            if (Uptime >= end || HasQuit)
                throw new TimeoutException($"Still waiting after {limit} game seconds for: {what}");
        }
    }

    /// <summary>Pauses the game for a while, as minimising the window does.</summary>
    public void StayAway(TimeSpan span)
    {
        Scene.SetPaused(true);
        Pass(span);
        Scene.SetPaused(false);
        ThrowLoggedErrors();
    }

    /// <summary>
    /// Drops the scene as a killed process would. Call <see cref="Scene.NotifyQuit"/> first for an orderly end.
    /// </summary>
    public void Dispose()
    {
        Scene.Dispose();
        ThrowLoggedErrors();
    }

    private void Pass(TimeSpan span)
    {
        Uptime += span.TotalSeconds;
        Clock.Now += span;
    }

    private void ThrowLoggedErrors()
    {
        while (errors.TryDequeue(out LogEntry error))
        {
            if (!IsExpected(error.Message))
                throw new InvalidOperationException($"The game logged an error: {error.Message}", error.Exception);
        }
    }

    private bool IsExpected(string message) => expectedErrors.Exists(message.Contains);
}
