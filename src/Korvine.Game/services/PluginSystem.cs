namespace Korvine.Game;

/// <summary>Owns the platform services.</summary>
public sealed class PluginSystem
{
    public QorAdProp ADProp { get; } = new();

    public void Init()
    {
    }

    public void OnApplicationPause(bool value)
    {
    }
}
