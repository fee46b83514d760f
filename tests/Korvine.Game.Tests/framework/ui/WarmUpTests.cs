using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class WarmUpTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    // Every component of the game is compiled and every sprite's size read on a worker, while the game goes on opening
    // screens that read the same content.
    [Fact]
    public async Task The_game_plays_on_while_a_worker_prepares_its_screens()
    {
        Task warming = game.Host.Scene.WarmUp();
        PopupShop shop = game.OpenShop(PopupShop.ShopTab.Package);
        game.Open<PopupOption>();
        Assert.False(shop.IsClosed);
        Assert.Equal(2, UI.GetOpenPopupCount());

        await warming.WaitAsync(TimeSpan.FromMinutes(2));
    }
}
