/*
 * Checks that template loads call back on a later step, in order, and that content paths stay
 * inside their folder.
 */
namespace Korvine.Engine.Tests;

public sealed class LoaderTests : SceneFixture
{
    [Fact]
    public void LoadsFinishLaterInOrderUnlessCancelledOrOrphaned()
    {
        Host.ExpectError("no such template");
        Write("templates/A.yaml", "size: 1");
        var owner = new Node("Owner", Root);
        Scene.Loader.Load("A", null, _ =>
        {
            Note("first");
            Scene.Loader.Load("A", null, _ => Note("chained"));
            // The owner is already destroyed when this runs, because the callback waits for the
            // step below.
            Scene.Loader.Load("A", owner, _ => Note("orphan"));
        });
        Scene.Loader.Load("Missing", null, _ => Note("found"), () => Note("failed"));
        Scene.Loader.Load("A", null, _ => Note("cancelled")).Cancel();
        owner.Destroy();
        AssertNoted("");
        Host.Step();
        // Loads asked for inside a callback wait for the next step, so "chained" is not here yet.
        AssertNoted("first failed");
        Host.Step();
        AssertNoted("chained");
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("/secret")]
    [InlineData("..\\secret")]
    public void APathCannotLeaveTheContentFolder(string path) =>
        Assert.Contains("leaves", Assert.Throws<ContentException>(() => Host.Content.ReadText(path)).Reason);
}
