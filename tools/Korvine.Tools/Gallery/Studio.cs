using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>A fresh game, past its tutorials, in which one shot is arranged.</summary>
public sealed class Studio : IDisposable
{
    /// <summary>Long enough for a screen's entrance to end.</summary>
    public const float SettlingSeconds = 1;

    private static readonly Color backdrop = new(0.72f, 0.75f, 0.74f);

    public Studio(Config.Language language)
    {
        Game.Device.Culture = language.ToString().Replace("_cn", "-CN").Replace("_tw", "-TW");
        Game.StartPastTutorials();

        // A language that only the content knows has no culture that leads to it.
        if (User.Language != language)
        {
            User.Language = language;
            Root.ApplyLanguage();
            LocalizeString.RewordAll();
        }
    }

    public HeadlessGame Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    /// <summary>Opens a screen and lets it settle.</summary>
    public T Open<T>(Action<T>? fill = null, float seconds = SettlingSeconds) where T : UIBase
    {
        T screen = Game.Open(fill);
        Host.Run(seconds);
        return screen;
    }

    /// <summary>Shows a template on a neutral background and lets it run for a while.</summary>
    public Node Show(string template, float seconds = SettlingSeconds)
    {
        var background = new Node("Backdrop", Host.Scene.Root);
        background.Fill();
        background.Add(new Canvas { Layer = SortingLayer.Top });
        background.Add(new Image { Solid = true, Color = backdrop });
        Node shown = Host.Scene.Templates.Get(template).Instantiate(background);
        Host.Step();
        Host.Run(seconds);
        return shown;
    }

    public void Dispose() => Game.Dispose();
}
