namespace Korvine.Game;

/// <summary>The pictures of the walking items, kept by number so that a change of picture builds no name.</summary>
internal sealed class ItemPictures
{
    private readonly Dictionary<int, Sprite?> furniture = [];

    public Sprite? Furniture(int idx) => furniture.TryGetValue(idx, out Sprite? sprite)
        ? sprite
        : furniture[idx] = Config.Instance.GetFuniturImg($"furniture_{idx:D3}");
}
