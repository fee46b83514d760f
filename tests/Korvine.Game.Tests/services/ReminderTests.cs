/*
 * Fills a running game with waits of several kinds, pauses the scene as minimising does, and
 * compares the scheduled notifications by id and seconds from now. Resuming must clear them.
 */
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class ReminderTests
{
    [Fact]
    public void MinimisingSchedulesWhatIsStillToComeAndRestoringCancelsIt()
    {
        using var game = new HeadlessGame().StartPastTutorials();
        User.StageIdx.Value = ContentsOpen.Stage("shop");
        User.ShopData.randomCardData.RCRemainTimeProperty.Value = 50;
        User.ShopData.randomCardData.FBRemainTimeProperty.Value = 70;
        CardExchangeData trade = Tables.Get<CardExchange>().DataList[0];
        User.ExchangeData.Add(new ExchangeData { exchangeType = 1, exchangeIdx = trade.idx, StartTime = Now.AddSeconds(-100) });
        // This trade has an index that no reminder is expected for. The one above began 100
        // seconds ago, so its reminder is due at trade.time - 100.
        User.ExchangeData.Add(new ExchangeData { exchangeType = 2, exchangeIdx = -5, StartTime = Now });
        // The third entry, with Idx 3, gives the single book reminder, at its cooltime less 600
        // seconds.
        DateTime[] collected = [default, Now.AddSeconds(-10), Now.AddSeconds(-600)];
        foreach (var (index, time) in collected.Index())
            User.BookData.Add(new BookData { WorldIdx = 1, Idx = index + 1, earnItemTime = time });

        game.Host.Scene.SetPaused(true);
        Assert.Equal(
            [(2, 70), (4, trade.time - 100), (5, Tables.Get<Collection>().GetData(1, 3).cooltime - 600)],
            game.Device.Notifications.Values.Select(due => (due.Id, (int)(due.FireTime - game.Clock.Now).TotalSeconds)));
        Assert.Equal(Loc.Text("str_push_chest"), game.Device.Notifications[2].Title);

        game.Host.Scene.SetPaused(false);
        Assert.Empty(game.Device.Notifications);
    }
}
