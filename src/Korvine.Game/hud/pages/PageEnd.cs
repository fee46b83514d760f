namespace Korvine.Game;

/// <summary>Shown when a rebirth has rebuilt the game.</summary>
[UIPath("UI/Page/PageEnd")]
public sealed partial class PageEnd : UIBase;
