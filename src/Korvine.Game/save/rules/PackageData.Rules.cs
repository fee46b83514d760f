namespace Korvine.Game;

public sealed partial class PackageData
{
    /// <summary>Counts a purchase. The save that the count asks for comes at the frame's end, so it holds the time too.</summary>
    public void BuyPackage()
    {
        BuyCount++;
        LastPurchaseTime = Now;
    }
}
