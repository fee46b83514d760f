namespace Korvine.Game;

/// <summary>The event's wheel, spun with the coins of the roulette room.</summary>
[UIPath("UI/Popup/PopupEventRoulette")]
public sealed partial class PopupEventRoulette : UIBase;
