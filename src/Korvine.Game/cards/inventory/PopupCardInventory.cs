/*
 * Filters and sorts the cards once, when the popup is created, then builds their cells over
 * several frames in a routine. _isLoadDone separates the two phases: until it is set, an opening
 * runs the routine, and afterwards an opening re-sorts and refreshes the existing cells through
 * SetInven. The upgrade popup is handed SetInven as well, so that a changed level shows in the
 * order.
 */
namespace Korvine.Game;

/// <summary>All manager cards of the current mode in a grid, those that the player owns first.</summary>
[UIPath("UI/Popup/PopupCardInventory")]
public sealed class PopupCardInventory : UIBase
{
    // The rest follow one a frame, so that the popup opens without a long frame.
    private const int CellsInFirstFrame = 7;

    private readonly List<ItemCard> mItemList = [];

    [Bind] private ScrollView InventoryScroll = null!;
    [Bind] private Label cardCntText = null!;
    [Setting] private Template InvenItem = null!;

    private List<CardData> mCardDataList = [];
    private bool _isLoadDone;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        if (_isLoadDone)
            SetInven();
        else
            StartRoutine(DrawInvenAsync());
    }

    /// <summary>Sorts and redraws the cells, once they are all built.</summary>
    public void SetInven()
    {
        // Returning early loses nothing, since DrawInvenAsync calls this itself when the last cell
        // is built.
        if (!_isLoadDone)
            return;

        mItemList.Sort((a, b) => Compare(a.mInfo, b.mInfo));
        for (int i = 0; i < mItemList.Count; i++)
        {
            mItemList[i].Node.SiblingIndex = i;
            mItemList[i].SetInfo();
        }

        DrawCount();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mCardDataList = [.. Tables.Get<Card>().DataList.Where(IsListed)];
        mCardDataList.Sort(Compare);
    }

    private static bool IsListed(CardData card)
    {
        // Forest cards are left out whatever their open_type says.
        if (card.CardType == Config.E_CARDTYPE.Forest)
            return false;

        // An event-only manager must also match the theme of the open event; event-only cards of
        // other types need just the event mode.
        return card.open_type switch
        {
            CardData.BothModes => true,
            CardData.NormalOnly => !GameRoot.isEventMode,
            CardData.EventOnly => GameRoot.isEventMode && (card.CardType != Config.E_CARDTYPE.Manager || card.theme == OpenTheme),
            _ => false,
        };
    }

    private static int OpenTheme => Tables.Get<EventInfo>().Find(Root.EventManager.current_opend_event_idx)?.theme ?? 0;

    private static int Compare(CardData a, CardData b) => SortKey(a).CompareTo(SortKey(b));

    /// <summary>
    /// Tuples compare from left to right, and false sorts before true, so owned cards lead. The
    /// negated values put high grades and levels first: an owned grade 4 at level 2 gives (false,
    /// -4, -2, idx) and precedes an owned grade 3 at level 9. The idx breaks ties, which List.Sort
    /// would otherwise leave in no fixed order.
    /// </summary>
    private static (bool, int, int, int) SortKey(CardData card)
    {
        ManagerData? owned = User.GetManagerData(card.idx);
        return (owned is null, -card.grade, -owned?.ManagerLv ?? 0, card.idx);
    }

    // Goes on where it stopped, should the popup have been closed in the middle.
    private IEnumerable<Wait> DrawInvenAsync()
    {
        DrawCount();
        // The number of cells built is also the index of the next card, so the two lists must run
        // in step until loading is done.
        while (mItemList.Count < mCardDataList.Count)
        {
            ItemCard cell = InvenItem.Instantiate<ItemCard>(InventoryScroll.Content);
            cell.SetRefusalListener(_ => ToastMessagePopup.Open("", "str_toast_card_not_owned"));
            cell.Init(mCardDataList[mItemList.Count].idx, btnEnabled: true);
            cell.SetItemListener(OpenCardUpgradePopup);
            mItemList.Add(cell);
            if (mItemList.Count >= CellsInFirstFrame)
                yield return Wait.NextFrame;
        }

        // Must be set before SetInven, which would otherwise return at its guard.
        _isLoadDone = true;
        SetInven();
    }

    private void DrawCount() =>
        cardCntText.Text = $"{mCardDataList.Count(card => User.GetManagerData(card.idx) is not null)}/{mCardDataList.Count}";

    private void OpenCardUpgradePopup(int cardIdx) =>
        UI.OpenUI<PopupCardUpgrade>(popup => popup.SetData(Tables.Get<Card>().GetData(cardIdx)), SetInven);
}
