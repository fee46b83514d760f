namespace Korvine.Engine;

/// <summary>The sprites of a content folder, by address.</summary>
public sealed class SpriteLibrary(ContentFolder content)
{
    public static SpriteLibrary Of(ContentFolder content) => content.Cached("", () => new SpriteLibrary(content));

    /// <summary>The sprite at an address, or null when there is none.</summary>
    public Sprite? Find(string address) =>
        content.Exists($"art/{address.Split('@')[0]}.svg") ? content.Cached(address, () => new Sprite(address)) : null;

    public Sprite Read(Yaml address) => Find(address.Text) ?? throw address.Error($"there is no sprite '{address.Text}'");
}
