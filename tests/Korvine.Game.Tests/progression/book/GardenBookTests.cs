using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class GardenBookTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials().BeginStage(30, money: 0);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNavigatorLeadsToTheGardenWhereTheBookOpens()
    {
        var alarm = new CollectionAlarmManager();
        game.Host.Run(1);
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
