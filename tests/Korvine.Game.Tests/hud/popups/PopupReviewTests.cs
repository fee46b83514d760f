/*
 * Accepts the review popup in a game with a store link of its own and checks that the popup
 * closes, the link is opened once and both steps are reported in order.
 */
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class PopupReviewTests
{
    [Fact]
    public void AcceptingOpensTheStorePageAndIsReported()
    {
        using var game = new HeadlessGame { Settings = new() { StorePage = "https://example.org/store" } }.StartPastTutorials();
        PopupReview popup = game.Open<PopupReview>(review => review.ShowPopup());
        game.Driver.Click("Review/ReviewBtn");

        Assert.True(popup.IsClosed);
        Assert.Equal([game.Settings.StorePage], game.Device.OpenedLinks);
        Assert.Equal(["m_review_pop", "m_review_accept"], game.Reported().Where(line => line.StartsWith("m_review")));
    }
}
