namespace Korvine.Game.Tests;

public sealed class WarmUpTests : GameFixture
{
    // Every component of the game is compiled and every sprite's size read on a worker, while the game goes on opening
    // screens that read the same content.
    [Fact]
    public async Task The_game_plays_on_while_a_worker_prepares_its_screens()
    {
        Task warming = Running.Host.Scene.WarmUp();
        PopupShop shop = Running.OpenShop(PopupShop.ShopTab.Package);
        Running.Open<PopupOption>();
        Assert.False(shop.IsClosed);
        Assert.Equal(2, UI.GetOpenPopupCount());

        await warming.WaitAsync(TimeSpan.FromMinutes(2));
    }
}
