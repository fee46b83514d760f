/*
 * Shows four cards in one new-card popup and compares what each tap reveals with a table of
 * expected texts, colours and room visibility. The callback given to OpenUI only counts, so the
 * loop can prove that the popup has not closed while cards remain, and the end that the last tap
 * closes it a single time.
 */
using Korvine.Engine;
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
        // The scratch power comes from the game's own formula, so the expected text follows a
        // change of balance.
        int power = CardExtension.UpgradeMiniTD(grade: 2, level: 1).power_value;
        // A bonus is named, and one that cuts a price reads in the blue of a cut rather than as a loss.
        (int Idx, string Type, string Effect, bool HasRoom, string Caption, string Tone)[] cards =
        [
            (42401, "Artisan", "x3", true, "Value", "Default_Green"),
            (42206, "Artisan", "x0.7", true, "Upgrade cost", "Default_Blue"),
            (45301, "Stake-out", "x5", false, "Yield", "Default_Green"),
            (51001, "Scratcher", $"{power}", false, "Scratch power", "Default_Green"),
        ];
        UI.OpenUI<PopupNewCard>(popup => popup.Show(cards.Select(card => card.Idx)), () => closings++);

        foreach (var (_, type, effect, hasRoom, caption, tone) in cards)
        {
            game.Host.Run(1);
            Assert.Equal(type, game.Driver.TextOf("PopupNewCard/CardType"));
            Assert.Equal(effect, game.Driver.TextOf("PopupNewCard/BuffValue"));
            Assert.Equal(caption, game.Driver.TextOf("PopupNewCard/BuffName"));
            Assert.Equal(Config.Instance.GetColor(tone), game.Driver.Find("PopupNewCard/BuffValue")!.Require<Label>().Color);
            // The click comes after this check, so even the fourth card is seen with no closing
            // counted.
            Assert.Equal((hasRoom, 0), (game.Driver.IsShown("PopupNewCard/spBuffObj"), closings));
            game.Driver.Click("PopupNewCard/closeBtn");
        }

        game.Host.Run(1);
        Assert.Equal((1, false), (closings, UI.IsShowing<PopupNewCard>()));
    }
}
