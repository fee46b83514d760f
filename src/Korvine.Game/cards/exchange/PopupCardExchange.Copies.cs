/*
 * Builds one cell for each card the player has a record of, hides those without copies to give,
 * and turns the picked copies into points towards the open tab's offer. The cells hold the
 * selection themselves, so the points are summed from them whenever they are needed. The first
 * showing fills the list over several frames, while later refreshes add what is missing at once
 * and sort again.
 */
namespace Korvine.Game;

// The list of spare copies, and picking from it.
public sealed partial class PopupCardExchange
{
    // The rest follow one a frame, so that the popup opens without a long frame.
    private const int CellsInFirstFrame = 9;

    private readonly List<ItemCard> cardList = [];

    [Bind] private ScrollView listScroll = null!;
    [Bind] private Node LockObj = null!;
    [Bind] private Image fillImage = null!;
    [Bind] private Label curPointText = null!;
    [Bind] private Label maxPointText = null!;
    [Bind] private Button autoSelectBtn = null!;
    [Bind] private Button exchangeBtn = null!;
    [Setting] private Template itemCardPref = null!;

    private int curPoint => cardList.Sum(cell => cell.SelectCnt * cell.mInfo.point);

    // What all the spare copies are worth together.
    private int SparePoints => cardList.Sum(cell => cell.CopiesToGive * cell.mInfo.point);

    public ItemCard? GetInventoryCardFirst() => cardList.Find(cell => cell.Active);

    private static int Compare(CardData a, CardData b) => (a.grade, a.idx).CompareTo((b.grade, b.idx));

    /// <summary>
    /// Gives the lowest card by grade and then id that still lacks a cell, or null when none does.
    /// It looks afresh on every call, so DrawInfo may fill the list while DrawInfoAsync is waiting,
    /// and the routine then simply ends.
    /// </summary>
    private CardData? NextCardWithoutCell() => Tables.Get<Card>().DataList
        .Where(card => User.GetManagerData(card.idx) is not null && !cardList.Exists(cell => cell.Idx == card.idx))
        .Min(Comparer<CardData>.Create(Compare));

    private IEnumerable<Wait> DrawInfoAsync()
    {
        if (cardList.Count > 0)
        {
            DrawInfo();
            yield break;
        }

        LockObj.Active = NextCardWithoutCell() is null;
        while (NextCardWithoutCell() is { } card)
        {
            AddCell(card);
            if (cardList.Count >= CellsInFirstFrame)
                yield return Wait.NextFrame;
        }
    }

    private void AddCell(CardData card)
    {
        ItemCard cell = itemCardPref.Instantiate<ItemCard>(listScroll.Content);
        cell.Init(card.idx, btnEnabled: true);
        cell.SetItemListener(_ => OnClickItem(cell));
        cell.SetDeselectListener(_ => SetProgress());
        cell.Active = cell.CopiesToGive > 0;
        cardList.Add(cell);
    }

    private void DrawInfo()
    {
        while (NextCardWithoutCell() is { } card)
            AddCell(card);

        // Automatic picking walks this list from the front, so the order decides which copies go
        // first as well as where the cells stand.
        cardList.Sort((a, b) => Compare(a.mInfo, b.mInfo));
        for (int i = 0; i < cardList.Count; i++)
        {
            cardList[i].Node.SiblingIndex = i;
            cardList[i].Active = cardList[i].CopiesToGive > 0;
        }

        LockObj.Active = GetInventoryCardFirst() is null;
    }

    private void OnClickItem(ItemCard cell)
    {
        // A tap counts while points are still lacking, so the last one may overshoot: 8 of 10 plus
        // a card worth 5 makes 13.
        if (Page.Trade is null && curPoint < Page.Row.need_point && cell.CountingSelect())
            SetProgress();
    }

    /// <summary>Picks the lowest grades first and, unlike a tap, never more than the trade asks.</summary>
    private void OnClickAutoSelect()
    {
        ClearSelection();
        int lacking = Page.Row.need_point;
        foreach (ItemCard cell in cardList)
        {
            // With 10 points asked and cards worth 3, three copies leave 1 lacking and the loop
            // moves on; cards worth more than 1 no longer fit, so the pick can end short.
            while (cell.mInfo.point <= lacking && cell.CountingSelect())
                lacking -= cell.mInfo.point;
        }

        SetProgress();
        if (curPoint < Page.Row.need_point)
            ToastMessagePopup.Open("", WhyShort());
    }

    // Nothing at all to give, or too little for the trade, or enough that has not been picked.
    private string WhyShort() => SparePoints switch
    {
        0 => "str_exchange_no_cards",
        var spare when spare < Page.Row.need_point => "str_toast_exchange_short",
        _ => "str_toast_exchange_pick",
    };

    private void ClearSelection() => cardList.ForEach(cell => cell.CancelAllSelect());

    private void SetProgress()
    {
        var (points, need) = (curPoint, Page.Row.need_point);
        curPointText.Text = $"{points}";
        maxPointText.Text = $"/{need}";
        // The first branch caps the bar and also spares a division by a need of 0; 30 of 40 points
        // fill 0.75.
        fillImage.FillAmount = points >= need ? 1 : (float)points / need;
        exchangeBtn.Interactable = points >= need;
    }
}
