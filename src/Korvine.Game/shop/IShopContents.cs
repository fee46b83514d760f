namespace Korvine.Game;

/// <summary>What one tab of the shop shows.</summary>
public abstract class IShopContents : Component
{
    public virtual void Init()
    {
    }
}
