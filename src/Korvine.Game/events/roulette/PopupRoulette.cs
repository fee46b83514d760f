namespace Korvine.Game;

/// <summary>The heart roulette of the normal game.</summary>
[UIPath("UI/Popup/PopupRoulette")]
public sealed partial class PopupRoulette : UIBase;
