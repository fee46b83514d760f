/*
 * The screen edge that a caller of QorAdProp.ShowBannerAD passes along.
 */
namespace Korvine.Game;

public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
