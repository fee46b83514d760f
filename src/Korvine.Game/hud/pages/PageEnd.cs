namespace Korvine.Game;

/// <summary>Greets the player when a rebirth has rebuilt the game.</summary>
[UIPath("UI/Page/PageEnd")]
public sealed class PageEnd : UIBase;
