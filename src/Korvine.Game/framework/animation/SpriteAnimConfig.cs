namespace Korvine.Game;

/// <summary>The atlases of frame-by-frame animations: one folder each under <c>art/frames</c>.</summary>
public sealed class SpriteAnimConfig : SingletonDataAsset<SpriteAnimConfig>, ILoader
{
    public void Load()
    {
    }

    /// <summary>Null when there is no such folder.</summary>
    public SpriteAtlas? GetSpriteAtlas(string atlasName) =>
        atlasName != "" && Scene.Current.Content.List($"art/{SpriteAtlas.Folder}/{atlasName}", "").Count > 0
            ? new SpriteAtlas(atlasName)
            : null;
}
