using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>The fresh headless scene in which one shot is arranged.</summary>
public sealed class Studio : IDisposable
{
    /// <summary>Long enough for a screen's entrance to end.</summary>
    public const float SettlingSeconds = 1;

    private static readonly Color backdrop = new(0.72f, 0.75f, 0.74f);

    public Studio(Config.Language language) => Tables.CreateNow().Language = () => language;

    public HeadlessHost Host { get; } = new(typeof(GameApp).Assembly);

    /// <summary>Shows a template on a neutral background and lets it run for a while.</summary>
    public Node Show(string template, float seconds = SettlingSeconds)
    {
        var background = new Node("Backdrop", Host.Scene.Root);
        background.Fill();
        background.Add(new Image { Solid = true, Color = backdrop });
        Node shown = Host.Scene.Templates.Get(template).Instantiate(background);
        Host.Step();
        Host.Run(seconds);
        return shown;
    }

    public void Dispose() => Host.Dispose();
}
