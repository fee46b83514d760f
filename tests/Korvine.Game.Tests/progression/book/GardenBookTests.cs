using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class GardenBookTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBookInTheGardenOpensTheCollection()
    {
        game.BeginStage(30, money: BigInteger.Pow(10, 100));
        while (InGame.Rooms.Any(room => !room.isOpend))
            game.OpenNextRoom();

        InGame.GotoRoulette();
        game.Host.Run(2);
        game.Driver.Click("BookObject");
        game.WaitFor<PopupBook>();
    }
}
