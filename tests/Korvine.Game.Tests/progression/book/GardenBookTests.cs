using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class GardenBookTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNavigatorLeadsToTheGardenWhereTheBookOpens()
    {
        game.BeginStage(30, money: BigInteger.Pow(10, 100));
        while (InGame.Rooms.Any(room => !room.isOpend))
            game.OpenNextRoom();

        var alarm = new CollectionAlarmManager();
        InGame.GotoRoom(InGame.Rooms[0].RoomIndex);
        game.Host.Run(2);
        alarm.Init();
        game.Host.Run(0.1f);
        alarm.Update();
        game.Driver.Click("CollectionNavi/Btn");
        game.Host.Run(2);
        alarm.Update();
        Assert.False(game.Driver.IsShown("CollectionNavi/Btn"));

        game.Driver.Click("BookObject");
        game.WaitFor<PopupBook>();
    }
}
