namespace Korvine.Game;

/// <summary>The wheel in the normal game's garden, which opens the heart roulette.</summary>
public sealed class RouletteObject : Component
{
    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClickOpenRoulettePopup;

    private static void OnClickOpenRoulettePopup() => UI.OpenUI<PopupRoulette>();
}
