/*
 * Takes the piggy bank over its threshold of 300: at 299 the purchase button is dead, at 300 one
 * purchase empties the bank, and refilling it brings the popup back.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PiggyBankTests
{
    [Fact]
    public void FromTheThresholdOnItPaysAllOnceAndLaterOffersItselfAgain()
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().JumpToStage(4);
        int gems = User.Cash.Value;
        User.AddPiggyCash(299);
        game.Driver.ClickWhenReady("PiggyBtn");
        PopupPiggyBank popup = game.WaitFor<PopupPiggyBank>();
        Assert.False(popup.Node.Find("PurchaseBtn")!.Require<Button>().Interactable);
        popup.Hide();
        game.Host.Run(1);

        // The last gem opens the popup by itself, as PiggyBtn is not clicked again.
        User.AddPiggyCash(1);
        game.Driver.ClickWhenReady("PopupPiggyBank/PurchaseBtn");
        game.KillAndRestart();
        Assert.Equal((gems + 300, 0, 1), (User.Cash.Value, User.PiggyCash.Value, User.IAPPoint));

        User.AddPiggyCash(300);
        game.WaitFor<PopupPiggyBank>();
    }
}
