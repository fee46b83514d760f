namespace Korvine.Game;

/// <summary>Keeps the currency bar above a popup that spends from it, until that popup closes.</summary>
internal sealed class HudLift<TPopup> where TPopup : UIBase
{
    private bool isRaised;

    /// <summary>Call it again to bring the bar back from a popup that has taken it higher.</summary>
    public void Raise(TPopup popup)
    {
        if (popup.IsClosed)
            return;

        Lower();
        isRaised = true;
        UI.FrontUIbyUI<HUD, TPopup>();
        popup.OnUIHideAnother += Lower;
    }

    private void Lower()
    {
        if (isRaised)
            UI.RecoveryUIOrder<HUD>();
        isRaised = false;
    }
}
