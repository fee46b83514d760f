using System.Globalization;

namespace Korvine.Game;

/// <summary>Gives the node's label one of the named colours of <see cref="Config"/>.</summary>
public sealed class TextColorSetting : Component
{
    [Setting(Main = true)]
    public string keyColor { get; set; } = "";

    public void SettingColor() => SetTextColor(Config.Instance.GetColor(keyColor));

    public void SetTextColor(Color color) => Node.Get<Label>()?.Color = color;

    protected override void OnStart() => SettingColor();
}

/// <summary>Colours images in an event's theme each time the node appears.</summary>
public sealed class EventUIChangeComponent : Component
{
    [Bind] private List<Image> haveToColorChangeImgs = [];

    /// <summary>The colour key of each image, with <c>{0}</c> for the theme's two digits.</summary>
    [Setting]
    public string[] colorConfigTxts { get; set; } = [];

    /// <summary>True for the event that is open now; false for the player's, which may be over.</summary>
    [Setting]
    public bool checkCurEvent { get; set; } = true;

    protected override void OnEnable()
    {
        int eventIdx = checkCurEvent ? Root.EventManager.current_opend_event_idx : User.EventIdx.Value;
        string theme = $"{Tables.Get<EventInfo>().GetData(eventIdx).theme:D2}";
        foreach (var (image, format) in haveToColorChangeImgs.Zip(colorConfigTxts))
            image.Color = Config.Instance.GetColor(string.Format(CultureInfo.InvariantCulture, format, theme));
    }
}
