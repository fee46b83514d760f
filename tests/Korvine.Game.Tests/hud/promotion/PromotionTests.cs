/*
 * Checks the gems paid for following promotion links and for sharing, and that neither can be
 * collected twice. OpenList walks through the options to the list of links, and Share presses a
 * share button and confirms it. Each test notes the gems beforehand and compares the total after
 * two tries, so a second payment would show in the sum.
 */
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class PromotionTests : IDisposable
{
    private const string Link = "https://example.org/pellan";

    private readonly HeadlessGame game = new HeadlessGame { Settings = new() { PellanLink = Link } }.StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALinkPaysOnlyForTheFirstVisit()
    {
        int before = User.Cash.Value;
        OpenList();
        game.Driver.Click("Pellan/rewardBtns");
        // The claim must outlast a kill, for the second visit starts from stored data. After it
        // the row offers its play button in place of the reward button.
        game.KillAndRestart();
        OpenList();
        game.Driver.Click("Pellan/playBtns");

        Assert.Equal([Link, Link], game.Device.OpenedLinks);
        Assert.Equal(before + Define.Value("promotion_pondiq_gem"), User.Cash.Value);
        // Claiming one link leaves the reward of the other on offer.
        Assert.True(game.Driver.IsShown("Pondiq/rewardBtns"));
    }

    [Fact]
    public void SharingPaysOnceACalendarDay()
    {
        int before = User.Cash.Value;
        OpenList();
        Share("SharedRewardBtn");
        Share("SharedBtn");
        Assert.Equal(before + Define.Value("share_gem"), User.Cash.Value);

        // Stays away exactly until the next midnight, not for 24 hours, since the reward returns
        // with the calendar day.
        game.StayAway(Now.Date.AddDays(1) - Now);
        game.Host.Run(2);
        Assert.True(game.Driver.Find("PopupPromoLinks/SharedRewardBtn").Active);
    }

    private void OpenList()
    {
        game.Open<PopupOption>();
        game.Driver.ClickWhenReady("OtherBtn");
        game.Driver.ClickWhenReady("MoreGamesBtn");
        game.WaitFor<PopupPromoLinks>();
    }

    private void Share(string button)
    {
        game.Driver.ClickWhenReady($"PopupPromoLinks/{button}");
        game.Driver.ClickWhenReady("PopupShare/SharedBtn");
        game.Host.Run(0.5f);
    }
}
