namespace Korvine.Game;

/// <summary>Pays the earnings of an absence.</summary>
[UIPath("UI/Popup/OfflineReward")]
public sealed partial class PopupOfflineReward : UIBase
{
    public void Set(int diffTime, bool isRoulette)
    {
    }

    protected override void OnStart() => Hide();
}
