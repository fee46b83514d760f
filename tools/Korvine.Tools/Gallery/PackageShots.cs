/*
 * Arranges the package popups, the shop's package section, the piggy bank, receipts and the tower
 * of purchases. What a screen shows is put in place before it opens: packages are offered, and
 * purchases, cash or tower steps are written to the user's records. Offer and Climb do this for
 * the shots that differ only by a number. Receipts are opened directly from package contents and
 * perks, with no purchase made.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class PackageShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupPackage), studio => Offer(studio, 70101)),
        new($"{nameof(PopupPackage)}-master", studio => Offer(studio, 70701)),
        new($"{nameof(PopupPackage)}-vip", studio => Offer(studio, ShopSystem.VipPackageIdx)),
        new(nameof(ShopContentsPackage), studio =>
        {
            studio.Game.JumpToStage(4).OfferPackages(70101, 70701);
            studio.Open<PopupShop>();
        }),
        new($"{nameof(ShopContentsPackage)}-event", studio =>
        {
            studio.Game.JumpToStage(8).EnterEvent().OfferPackages(79102, 79201);
            studio.Open<PopupShop>();
        }),
        new(nameof(PackageBannerComponent), studio => studio.Game.JumpToStage(8).EnterEvent().ShowPackageBanner(79102)),
        new(nameof(PopupDailyPackage), studio => studio.Open<PopupDailyPackage>()),
        new($"{nameof(PopupDailyPackage)}-taken", studio =>
        {
            // The first two single packages are recorded as bought before the popup opens, so it
            // shows taken and open ones together.
            foreach (ShopPackageData row in DailyPackages.Singles.Take(2))
                DailyPackages.RecordOf(row).BuyPackage();
            studio.Open<PopupDailyPackage>();
        }),
        new(nameof(PopupPiggyBank), studio =>
        {
            User.AddPiggyCash(415);
            studio.Open<PopupPiggyBank>();
        }),
        new($"{nameof(PopupReward)}-receipt", studio =>
        {
            studio.Game.JumpToStage(4);
            // The first argument lists contents and the second perks. This shot has both, while
            // the two below leave one of them empty. OpenReceipt is not a call on the studio, so
            // the shot waits for the popup itself.
            PopupReward.OpenReceipt(PackageContents.Of(701011), [ShopSystem.VipPerk(forAWeek: false)]);
            studio.Game.WaitFor<PopupReward>();
        }),
        new($"{nameof(PopupReward)}-boosters", studio =>
        {
            studio.Game.JumpToStage(4);
            PopupReward.OpenReceipt(PackageContents.Of(710021), []);
            studio.Game.WaitFor<PopupReward>();
        }),
        new($"{nameof(PopupReward)}-vip", studio =>
        {
            studio.Game.JumpToStage(4);
            PopupReward.OpenReceipt([], [ShopSystem.VipPerk(forAWeek: true)]);
            studio.Game.WaitFor<PopupReward>();
        }),
        new(nameof(PopupIAPTower), studio => Climb(studio, floor: 0)),
        new($"{nameof(PopupIAPTower)}-high", studio => Climb(studio, floor: 12)),
    ];

    /// <summary>
    /// The package is offered to the game first and then set on the popup by the same index.
    /// </summary>
    private static void Offer(Studio studio, int packageIdx)
    {
        studio.Game.JumpToStage(4).OfferPackages(packageIdx);
        studio.Open<PopupPackage>(popup => popup.Set(packageIdx));
    }

    /// <summary>
    /// Both heights start with 2 points, so the pictures differ only in the step reached: 0 or 12.
    /// The values must be set before the popup opens.
    /// </summary>
    private static void Climb(Studio studio, int floor)
    {
        (User.IAPPoint, User.IAPTowerStep) = (2, floor);
        studio.Open<PopupIAPTower>();
    }
}
