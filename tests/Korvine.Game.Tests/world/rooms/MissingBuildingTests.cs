/*
 * Shows that a room whose building picture is missing from the content still opens, and that the
 * screen lock of the opening is released.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class MissingBuildingTests
{
    private const string Buildings = "templates/BG/Room/family.yaml";

    [Fact]
    public void ARoomWithoutItsPictureStillOpensAndFreesTheScreen()
    {
        string withoutAssembly = ContentFolder.Packaged.ReadText(Buildings).Replace("Room_Assembly", "Room_Other");
        using var content = new AlteredContent(Buildings, withoutAssembly);
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        game.Host.ExpectError("Room_Assembly");
        // Opens the room before the one under test, since rooms open in order.
        game.BeginStage(3, 1_000_000).OpenNextRoom();

        PrisonRoom room = game.OpenNextRoom();

        // Proves that the renamed entry really hit this room.
        Assert.Null(room.Node.GetInChildren<RoomObject>());
        Assert.True(room.getSlot(0)!.isOpendSlot());
        Assert.False(UI.IsLocked);
    }
}
