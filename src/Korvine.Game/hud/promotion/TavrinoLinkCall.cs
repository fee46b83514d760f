namespace Korvine.Game;

/// <summary>A button that opens the list of our other games.</summary>
public sealed class TavrinoLinkCall : Component
{
    [Bind] private Button btn = null!;

    protected override void OnCreate() => btn.Clicked += () => UI.OpenUI<PopupPromoLinks>(popup => popup.Set());
}
