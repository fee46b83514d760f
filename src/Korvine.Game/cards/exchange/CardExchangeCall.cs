namespace Korvine.Game;

/// <summary>Makes a button open the card exchange.</summary>
public sealed class CardExchangeCall : Component
{
    [Bind] private Button btn = null!;

    protected override void OnCreate() => btn.Clicked += () => UI.OpenUI<PopupCardExchange>();
}
