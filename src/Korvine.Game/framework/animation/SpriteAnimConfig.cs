namespace Korvine.Game;

/// <summary>The atlases of frame-by-frame animations.</summary>
public sealed class SpriteAnimConfig : SingletonDataAsset<SpriteAnimConfig>, ILoader
{
    public void Load()
    {
    }
}
