namespace Korvine.Game;

/// <summary>Shows advertisements.</summary>
public sealed class QorAdProp
{
    public void ShowBannerAD(BannerPosition bannerPos)
    {
    }

    public void HideBannerAD()
    {
    }
}
