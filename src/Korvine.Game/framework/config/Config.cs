namespace Korvine.Game;

/// <summary>The game's shared vocabulary: constants, enumerations, and the colours and icons that code picks by name.</summary>
public sealed partial class Config : SingletonDataAsset<Config>, ILoader
{
    internal const string ColorFile = "config/colors.yaml";

    private readonly Dictionary<(string Folder, string Key), Sprite?> sprites = [];
    private Dictionary<string, Color> colorDefines = [];

    /// <summary>Needs no running game.</summary>
    public static Dictionary<string, Color> ReadColors(ContentFolder content) =>
        content.ReadYaml(ColorFile).Entries.ToDictionary(entry => entry.Key.Text, entry => Color.Read(entry.Value, content));

    public void Load() => colorDefines = ReadColors(Scene.Current.Content);

    /// <summary>The colour of a key, else that of the key <paramref name="defaultColor"/>, else white.</summary>
    public Color GetColor(string key, string defaultColor = "") =>
        colorDefines.TryGetValue(key, out Color color) ? color : colorDefines.GetValueOrDefault(defaultColor, Color.White);

    public Sprite? GetDynamicIcon(string? key) => Find("dynamic", key);

    public Sprite? GetCardIcon(string? key) => Find("cards", key);

    public Sprite? GetShopIcon(string? key) => Find("shop", key);

    public Sprite? GetIngameIcon(string? key) => Find("ingame", key);

    public Sprite? GetRoomBuildingImg(string? key) => Find("building", key);

    public Sprite? GetFuniturImg(string? key) => Find("furniture", key);

    /// <summary>The same drawing as <see cref="GetFuniturImg"/>: vector art is sharp at any size.</summary>
    public Sprite? GEtBigFurnitureImg(string? key) => GetFuniturImg(key);

    public Sprite? GetBGImage(int idx, string? key) => Find($"backgrounds/{idx}", key);

    /// <summary>Card boxes and time warps have no icon.</summary>
    public Sprite? GetRewardIcon(int rewardType, int rewardIdx) => (RewardType)rewardType switch
    {
        RewardType.Currency => GetDynamicIcon(Tables.Get<Currency>().GetData(rewardIdx).img),
        RewardType.Card => GetCardIcon(Tables.Get<Card>().GetData(rewardIdx).img),
        RewardType.Item when rewardIdx >= BOOST_TOKE_ITEM => GetDynamicIcon(Tables.Get<BoosterToken>().GetData(rewardIdx).icon),
        RewardType.Item => GetItemIcon(Tables.Get<Item>().GetData(rewardIdx).icon),
        RewardType.Gacha => GetDynamicIcon("Dynamic_Icon_CardSet"),
        _ => null,
    };

    /// <summary>Null for a buff that has no icon in the mode.</summary>
    public Sprite? GetBuffIcon(int buffType, bool isEventMode) =>
        GetDynamicIcon((isEventMode ? EvtBuffIcon : BuffIcon).ElementAtOrDefault(buffType));

    private Sprite? GetItemIcon(string key) => GetShopIcon(key) ?? GetDynamicIcon(key);

    private Sprite? Find(string folder, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (!sprites.TryGetValue((folder, key), out Sprite? sprite))
            sprites[(folder, key)] = sprite = Scene.Current.Sprites.Find($"{folder}/{key}");
        return sprite;
    }
}
