/*
 * Exercises the map's queue of popups and plain steps, and two popups that depend on the state of
 * the game. The queue tests share one log: QueueMessage writes a name when its popup opens and
 * "closed" when it closes, so the order of the entries is the order in which steps ran. Steps are
 * only stored at first; StartEventQueue sets them going.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PopupQueueTests : GameFixture
{
    private readonly List<string> log = [];

    [Fact]
    public void Steps_take_turns_however_often_the_queue_is_started()
    {
        QueueMessage("first");
        InGame.AddUISequence(() => log.Add("plain"));
        QueueMessage("last");
        Running.Host.Run(0.1f);
        // Time alone starts nothing: the queue holds three steps and has run none.
        Assert.Empty(log);

        InGame.StartEventQueue();
        InGame.StartEventQueue();
        InGame.NextEventQueue();
        Running.WaitFor<PopupMessage>().Hide();
        InGame.StartEventQueue();
        Running.Host.Run(1);
        // The extra starts and the early NextEventQueue skipped nothing. The plain step ran after
        // the popup closed, and "last" still waits, because a plain step moves on only when
        // NextEventQueue is called.
        Assert.Equal(["first", "closed", "plain"], log);

        InGame.NextEventQueue();
        Running.WaitFor<PopupMessage>();
        Assert.Equal("last", log[^1]);
    }

    [Fact]
    public void A_popup_whose_class_is_busy_waits_for_it()
    {
        // Opened outside the queue, this popup occupies the class that the queued step needs.
        UI.OpenUI<PopupMessage>(OnClose: () => log.Add("other closed"));
        QueueMessage("queued");
        InGame.StartEventQueue();
        Running.WaitFor<PopupMessage>().Hide();
        Running.WaitFor<PopupMessage>();

        Assert.Equal(["other closed", "queued"], log);
    }

    [Fact]
    public void An_offer_waits_until_the_shop_is_closed()
    {
        Running.OfferPackages(Packaged.StarterKit);
        Running.Open<PopupShop>();
        InGame.QueuePackageOffer();
        InGame.StartEventQueue();
        Running.Host.Run(1);
        Assert.False(UI.IsShowing<PopupPackage>());

        UI.CloseUI<PopupShop>();
        Running.WaitFor<PopupPackage>();
    }

    /// <summary>
    /// The rows lie on either side of the limit: 100 seconds away loads no reward popup, 130 does.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(130, true)]
    public void An_absence_of_over_twice_the_minimum_is_offered_on_arrival(int seconds, bool offered)
    {
        User.LastLoginTime = Now.AddSeconds(-seconds);
        InGame.LoadInitPopups();
        Assert.Equal(offered, UI.IsLoading<PopupOfflineReward>());
    }

    private void QueueMessage(string name) => InGame.AddUISequence<PopupMessage>(_ => log.Add(name), () => log.Add("closed"));
}
