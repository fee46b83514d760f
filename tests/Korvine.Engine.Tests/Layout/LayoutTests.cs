/*
 * Checks the sizes and positions that rows, columns, grids and backdrops settle on. Each test
 * builds a tree from YAML, lets the layout run, and compares the outcome with sums of sizes,
 * spacing and margins. It then hides or removes children and measures again.
 */
namespace Korvine.Engine.Tests;

public sealed class LayoutTests : SceneFixture
{
    [Fact]
    public void NestedGroupsSettleInOneFrameAndSkipHiddenChildren()
    {
        Node column = Build("""
            size: [300, 0]
            Column: { spacing: 10, fit: true }
            children:
              - Cells: { anchor: wide, Grid: { fit: true }, children: [Cell$n: { repeat: 4, size: 90 }] }
              - Footer: { size: 50 }
              - Badge: { size: 500, IgnoreLayout: {} }
            """);
        Host.Step();
        // Two grid rows of 100, the spacing of 10 and the footer's 50 make 260; the Badge of 500
        // is not counted.
        Assert.Equal(260, column.Height);
        AssertNear(-100, -20, column.Find("Cell4")!.WorldPosition);

        column.Find("Cell1")!.Destroy();
        Host.Step();
        Assert.Equal(160, column.Height);
        AssertNear(0, -55, column.Find("Footer")!.WorldPosition);

        column.Find("Cells")!.Active = false;
        Scene.Layout.Flush();
        Assert.Equal(50, column.Height);
    }

    [Fact]
    public void ABackdropCoversThePlacedChildrenWithItsMarginAndHidesWithoutAny()
    {
        Node row = Build("""
            size: [0, 100]
            Row: { spacing: 10, fit: true }
            children:
              - Tray: { Backdrop: [4, 6, 8, 2] }
              - A: { size: 40 }
              - B: { size: [60, 80] }
            """);
        Host.Step();
        Node tray = row.Find("Tray")!;
        Assert.Equal(110, row.Width);
        // The children span -55 to 55 across and -40 to 40 upwards; the margins add 4 left, 6
        // above, 8 right and 2 below.
        Assert.Equal(new Rect(-59, -42, 63, 46), tray.WorldRect);

        row.Find("B")!.Active = false;
        Host.Step();
        Assert.Equal(new Rect(-24, -22, 28, 26), tray.WorldRect);

        row.Find("A")!.Active = false;
        Host.Step();
        Assert.False(tray.Active);
        row.Find("A")!.Active = true;
        Host.Step();
        Assert.True(tray.Active);
    }
}
