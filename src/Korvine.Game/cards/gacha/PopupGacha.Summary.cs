namespace Korvine.Game;

// All the cards of the box side by side.
public sealed partial class PopupGacha
{
    private const int RowsInView = 3;

    // Between the title's ribbon and the gauge.
    private const float RoomForCards = 770;

    // How large a summary of none, one, two or three cards is drawn.
    private static readonly IReadOnlyList<float> fewCardsScale = [1, 2, 1.7f, 1.3f];

    private readonly List<ItemCard> cachedItemCards = [];
    private readonly List<int> newCardIdx = [];

    [Bind] private Node Result = null!;
    [Bind] private ScrollView ResultScrollRect = null!;
    [Bind] private Node cellPrefab = null!;

    private void DrawCells()
    {
        int count = RandomGroupDatas.Count;
        while (cachedItemCards.Count < count)
            cachedItemCards.Add(cellPrefab.Clone(ResultScrollRect.Content).Require<ItemCard>());
        foreach (var (i, cell) in cachedItemCards.Index())
        {
            cell.Active = i < count;
            if (!cell.Active)
                continue;

            cell.Init(RandomGroupDatas[i].Idx, false);
            cell.Node.Find("Drawn")!.Require<Label>().Text = DrawnText(RandomGroupDatas[i].Count, IsNew(RandomGroupDatas[i].Idx));
        }

        FitSummary(count);
    }

    /// <summary>The copies that the bar counts up. A new card's first copy is the card itself, and reads as new.</summary>
    public static string DrawnText(BigInteger copies, bool isNew) =>
        !isNew ? $"+{copies}"
        : copies <= 1 ? Loc.Text("str_gacha_new")
        : $"{Loc.Text("str_gacha_new")} +{copies - 1}";

    // The list is as high as its rows, so that it stays centred.
    private void FitSummary(int count)
    {
        Grid grid = ResultScrollRect.Content.Require<Grid>();
        int rows = Math.Clamp((count + grid.Columns - 1) / grid.Columns, 1, RowsInView);
        float height = rows * (grid.Cell.Y + grid.Spacing.Y) + grid.Spacing.Y;
        float scale = count < fewCardsScale.Count ? fewCardsScale[count] : 1;
        ResultScrollRect.Node.Height = height;
        ResultScrollRect.Node.Scale = new(Math.Min(scale, RoomForCards / height));
        ResultScrollRect.Content.Y = 0;
    }

    private void IntroduceCards()
    {
        if (newCardIdx.Count == 0)
        {
            CountUp();
            return;
        }

        List<int> newCards = [.. newCardIdx];
        newCardIdx.Clear();
        UI.OpenInTurn<PopupNewCard>(popup => popup.Show(newCards), CountUp);
    }

    private void CountUp()
    {
        foreach (var (i, line) in RandomGroupDatas.Index())
            cachedItemCards[i].StartGachaAni(int.CreateSaturating(line.Count));
    }
}
