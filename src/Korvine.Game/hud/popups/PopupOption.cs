namespace Korvine.Game;

/// <summary>The settings.</summary>
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase;
