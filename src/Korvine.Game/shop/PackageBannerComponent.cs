namespace Korvine.Game;

/// <summary>Advertises the event package below a popup.</summary>
public sealed class PackageBannerComponent : Component
{
    public void Init()
    {
    }
}
