/*
 * Drives one card cell on a canvas of its own through level display, copy picking and the draw
 * animation. The constructor builds a fresh cell for each test, Init binds it to a card, and
 * Progress and Fill read back its labels and bar. Spare copies are stored as a running total, so
 * the cell has to take off the threshold of the current level before it shows them.
 */
using Korvine.Engine;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class ItemCardTests : GameFixture
{
    // Marmalade's levels open at 1, 3, 6 and 10 spare copies.

    private readonly ItemCard cell;

    public ItemCardTests()
    {
        var holder = new Node("Holder", Running.Host.Scene.Root);
        holder.Add(new Canvas { Layer = SortingLayer.Top });
        cell = Running.Host.Scene.Templates.Get("kit/Card").Instantiate<ItemCard>(holder);
    }

    private string Progress => $"Lv.{Text("CardLevel")} {Text("CardExp")}{Text("CardMaxExp")}";

    private float Fill => cell.Node.Find("CardExpSlider")!.Require<Image>().FillAmount;

    /// <summary>
    /// Level 4 lies between 6 and 10 copies, a step of 4: 7 spare show as 1/4 and fill 0.25, while
    /// 12 show as 6/4 with the fill held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Lv.0 0/1", 0, false)]
    [InlineData(1, 1, "Lv.1 1/1", 1, true)]
    [InlineData(4, 7, "Lv.4 1/4", 0.25f, false)]
    [InlineData(4, 12, "Lv.4 6/4", 1, true)]
    public void ShowsTheCopiesWithinTheCurrentStep(int level, int spare, string progress, float fill, bool ready)
    {
        if (level > 0)
            Running.GiveCard(Marmalade, level, spare);
        var taps = new List<int>();
        cell.Init(Marmalade, btnEnabled: true);
        cell.SetItemListener(taps.Add);
        Running.Host.Step();
        Driver.ClickAt(cell.Node.WorldPosition);

        Assert.Equal((progress, fill, ready), (Progress, Fill, Driver.IsShown("Holder/EnableUpgradeObj")));
        Assert.Equal(level == 0, cell.DimEnabled);
        Assert.Equal(level == 0 ? [] : [Marmalade], taps);
    }

    [Fact]
    public void OnlyCopiesAboveTheLevelsThresholdCanBePicked()
    {
        Running.GiveCard(Marmalade, level: 4, spare: 8);
        cell.Init(Marmalade, btnEnabled: true);

        // Of the 8 spare copies 6 belong to the threshold of level 4, so two picks succeed and the
        // third is refused.
        Assert.Equal((true, true, false), (cell.CountingSelect(), cell.CountingSelect(), cell.CountingSelect()));
        Assert.Equal((2, "Lv.4 0/4"), (cell.SelectCnt, Progress));

        cell.DeSelect();
        Assert.Equal(("Lv.4 1/4", 0.25f), (Progress, Fill));
    }

    [Fact]
    public void TheFirstDrawnCopyBecomesTheCardAndAReboundCellStopsCounting()
    {
        // The player does not own the card yet: of three drawn copies one becomes level 1 and two
        // stay spare.
        cell.Init(Marmalade, btnEnabled: false);
        cell.SetGachaStyle(3);
        cell.StartGachaAni(3);
        Running.Host.Run(1.1f);
        Assert.Equal(("Lv.1 2/1", 1f, false), (Progress, Fill, cell.DimEnabled));
        Assert.True(Driver.IsShown("Holder/CardExp"));

        // Binding the cell again has to stop the running count, or the nine copies would appear on
        // the newly bound card.
        cell.StartGachaAni(9);
        cell.Init(Marmalade, btnEnabled: false);
        Running.Host.Run(1.1f);
        Assert.Equal(("Lv.0 0/1", 0f), (Progress, Fill));
    }

    private string Text(string name) => cell.Node.Find(name)!.Require<Label>().Text;
}
