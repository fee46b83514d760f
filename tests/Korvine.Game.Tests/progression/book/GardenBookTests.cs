/*
 * Opens all the rooms of a richly funded stage, then checks that clicking the book in the garden
 * brings up PopupBook.
 */
namespace Korvine.Game.Tests;

public sealed class GardenBookTests : GameFixture
{
    [Fact]
    public void TheBookInTheGardenOpensTheCollection()
    {
        Running.BeginStage(30, money: BigInteger.Pow(10, 100));
        while (InGame.Rooms.Any(room => !room.isOpend))
            Running.OpenNextRoom();

        InGame.GotoRoulette();
        Running.Host.Run(2);
        Driver.Click("BookObject");
        Running.WaitFor<PopupBook>();
    }
}
