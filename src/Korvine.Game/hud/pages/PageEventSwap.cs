namespace Korvine.Game;

/// <summary>Covers the switch between the normal game and an event.</summary>
[UIPath("UI/Page/PageEventSwap")]
public sealed partial class PageEventSwap : UIBase;
