using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Opens the scratch game as on arriving at a stage, and sits through its countdown.</summary>
    public PopupScratchGame StartScratchGame(int stage)
    {
        JumpToStage(stage);
        PopupScratchGame popup = Open<PopupScratchGame>();
        Host.RunUntil(() => popup.IsGameStart);
        return popup;
    }

    /// <summary>Swipes to and fro across the box, and keeps the button down.</summary>
    public void Scratch(int strokes)
    {
        Vector2 middle = Driver.Find("furnitureImg").WorldPosition;
        var reach = new Vector2(160, 30);
        Driver.Press(middle - reach);
        for (int i = 0; i < strokes; i++, reach = -reach)
            Driver.MoveTo(middle + reach);
    }
}
