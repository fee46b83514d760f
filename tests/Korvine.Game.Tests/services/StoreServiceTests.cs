/*
 * Tests the currency that prices carry and the sharing of a message, each in a headless game of
 * its own.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class StoreServiceTests
{
    [Fact]
    public void PricesCarryTheConfiguredCurrencyAndUnknownProductsHaveNone()
    {
        using var game = new HeadlessGame { Settings = new GameSettings { CurrencyCode = "CAD" } }.Start();
        Assert.Equal("CAD", PriceCatalogue.Find("qor_kov_vip_01")?.CurrencyCode);
        Assert.Null(PriceCatalogue.Find("product_id"));
    }

    [Fact]
    public void SharingCopiesTheMessageAndCallsBackLater()
    {
        using var game = new HeadlessGame().StartPastTutorials();
        bool? shared = null;
        ShareSheet.Open("Cats", "Come and see", result => shared = result);
        // The callback must not run inside Open. It is expected by the time the toast shows, with
        // title and message joined by a line break on the clipboard.
        Assert.Null(shared);
        game.WaitFor<ToastMessagePopup>();
        Assert.Equal((true, "Cats\nCome and see"), (shared, game.Host.Clipboard));
    }
}
