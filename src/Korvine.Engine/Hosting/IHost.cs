using System.Reflection;

namespace Korvine.Engine;

/// <summary>What a scene needs from whatever runs it: the window, or <see cref="HeadlessHost"/>.</summary>
public interface IHost
{
    ContentFolder Content { get; }

    /// <summary>The assembly whose components templates may name, besides the engine's own.</summary>
    Assembly Game { get; }

    /// <summary>The device's clock and time zone. The player can set it to anything.</summary>
    TimeProvider Clock { get; }

    /// <summary>Seconds since the start. Never jumps with <see cref="Clock"/>, and counts through pauses and sleep.</summary>
    double Uptime { get; }

    Random Random { get; }

    string Clipboard { get; set; }

    /// <summary>Caps the frame rate, and the height in pixels at which frames are drawn.</summary>
    void SetGraphics(int frameRate, int maxHeight);

    /// <summary>Ends the run after this frame.</summary>
    void Quit();
}
