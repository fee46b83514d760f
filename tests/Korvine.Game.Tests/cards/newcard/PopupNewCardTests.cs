using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PopupNewCardTests
{
    [Fact]
    public void EachTapShowsTheNextCardAndTheLastClosesOnce()
    {
        using var game = new HeadlessGame().StartPastTutorials();
        int closings = 0;
        int power = CardExtension.UpgradeMiniTD(grade: 2, level: 1).power_value;
        (int Idx, string Type, string Effect, bool HasRoom)[] cards =
            [(42401, "Artisan", "x3", true), (45301, "Stake-out", "x5", false), (51001, "Scratcher", $"{power}", false)];
        UI.OpenUI<PopupNewCard>(popup => popup.Show(cards.Select(card => card.Idx)), () => closings++);

        foreach (var (_, type, effect, hasRoom) in cards)
        {
            game.Host.Run(1);
            Assert.Equal(type, game.Driver.TextOf("PopupNewCard/CardType"));
            Assert.Equal(effect, game.Driver.TextOf("PopupNewCard/BuffValue"));
            Assert.Equal((hasRoom, 0), (game.Driver.IsShown("PopupNewCard/spBuffObj"), closings));
            game.Driver.Click("PopupNewCard/closeBtn");
        }

        game.Host.Run(1);
        Assert.Equal((1, false), (closings, UI.IsShowing<PopupNewCard>()));
    }
}
