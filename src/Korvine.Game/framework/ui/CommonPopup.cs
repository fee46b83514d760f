namespace Korvine.Game;

/// <summary>Dresses a popup in the colours of the player's event while the game is in event mode.</summary>
public sealed class CommonPopup : Component
{
    [Bind] private List<Image> Bg = [];
    [Bind] private Label? Title;
    [Bind] private Image? Frame;
    [Bind] private Image? EventHeader;

    protected override void OnEnable()
    {
        // A message about a failed start has to show without colours or tables.
        if (!Config.IsCreate || !Tables.IsCreate)
            return;

        bool inEvent = GameRoot.isEventMode;
        string theme = inEvent ? $"{PlayerSeason.Info.theme:D2}" : "";
        Config config = Config.Instance;
        foreach (Image image in Bg)
            image.Color = config.GetColor(inEvent ? "Event_Color_" + theme : "Default_White", "Default_White");
        Title?.Color = config.GetColor(inEvent ? "Event_TextColort_Title_" + theme : "Default_Yellow", "Default_Orange");
        Frame?.Color = config.GetColor("Event_Color_" + theme, "");
        Frame?.Active = inEvent;
        EventHeader?.Color = config.GetColor("Event_Header_" + theme, "");
        EventHeader?.Active = inEvent;
    }
}
