namespace Korvine.Game;

/// <summary>The pictures of the walking items, kept by number so that a change of picture builds no name.</summary>
internal sealed class ItemPictures
{
    private readonly Dictionary<int, Sprite?> furniture = [];
    private readonly Dictionary<(bool, int), Sprite?> platforms = [];

    /// <summary>The floor of the lift between two rooms.</summary>
    public Sprite? Platform(bool isEvent, int theme) => platforms.TryGetValue((isEvent, theme), out Sprite? sprite)
        ? sprite
        : platforms[(isEvent, theme)] =
            Config.Instance.GetRoomBuildingImg($"Platform_{(isEvent ? "Event" : "Normal")}{theme:D2}");

    public Sprite? Furniture(int idx) => furniture.TryGetValue(idx, out Sprite? sprite)
        ? sprite
        : furniture[idx] = Config.Instance.GetFuniturImg($"furniture_{idx:D3}");
}
