namespace Korvine.Game;

/// <summary>Leads from an advertisement offer to the VIP offer. VIP players do not see it.</summary>
public sealed class VipBanner : Component
{
    /// <summary>The name under which a tap is reported.</summary>
    [Setting] private string offer = "";

    public event Action? BecameVip;

    public void Refresh() => Active = !Root.ShopSystem.VIP;

    protected override void OnCreate() => Node.Require<Button>().Clicked += OpenVipOffer;

    private void OpenVipOffer()
    {
        UI.OpenUI<PopupVip>(popup => popup.Init(true), () =>
        {
            Refresh();
            if (Root.ShopSystem.VIP)
                BecameVip?.Invoke();
        });
        Analytics.SendWithStage("m_click_vip", ("ref", offer));
    }
}
