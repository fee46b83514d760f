/*
 * Answers taps on the slots and on the collect-all button, and pays out coins for both through
 * Earn. A tap pays an entry whose time is up, explains a lock, or opens PopupCollectionInfo
 * through OpenEntry. The handlers return early until IsReady, because selectWorld and Page mean
 * nothing before that.
 */
namespace Korvine.Game;

// Payment goes by the clock, not by the countdown on show, which is only refreshed once a second.
public sealed partial class PopupBook
{
    private void OnClickFurniture(int idx)
    {
        if (!IsReady)
            return;

        BookData? entry = User.GetBookData(selectWorld, idx);
        if (entry is { SecondsLeft: <= 0 })
        {
            Earn(entry, showCount: true);
            RefreshReddot();
        }
        else if (entry is null && !BookRules.IsUnlocked(selectWorld, idx))
        {
            ExplainLock(idx);
        }
        else if (!UI.IsShowing<PopupCollectionInfo>())
        {
            // isNew is settled before the popup opens, so the closing callback still knows that
            // the piece was missing.
            OpenEntry(selectWorld, idx, isNew: entry is null);
        }
    }

    /// <summary>
    /// Slot 3 of world 2 names stage (2 - 1) * 10 + 3 = 13.
    /// </summary>
    private void ExplainLock(int idx) => ToastMessagePopup.OpenText("", idx == BookRules.CatRoom
        ? Loc.Text("str_toast_book_cat_locked", Worlds.StagesEach)
        : Loc.Text("str_toast_book_locked", Worlds.StageAt(selectWorld, idx)));

    private void OnClickTotalEarn()
    {
        if (!IsReady)
            return;

        // Gathered into an array first, so that the filter is not still running while Earn changes
        // the entries.
        BookData[] ready = [.. User.BookData.Where(entry => entry is { isReceive: 1, SecondsLeft: < 0 })];
        foreach (BookData entry in ready)
            Earn(entry, showCount: false);

        if (ready.Length == 0)
            ToastMessagePopup.Open("", "str_toast_collection_nothing");
        RefreshReddot();
    }

    private static CollectionData RowOf(BookData entry) => BookRules.RowOf(entry.WorldIdx, entry.Idx);

    // Only the coins of the shown world fly; the counters follow when each lands.
    private void Earn(BookData entry, bool showCount)
    {
        CollectionData row = RowOf(entry);
        int coin = BookRules.CoinOf(row);
        bool flies = entry.WorldIdx == selectWorld;
        User.EarnBookReward(entry.WorldIdx, entry.Idx);
        // The coins are credited before the flight starts; the effect carries only the picture and
        // the refresh.
        User.SetReward(Config.RewardType.Currency, coin, row.count, refreshHUD: !flies);
        if (flies)
        {
            UtilityVerdane.GoodsGetEffect(
                GetFurnitureInCurPage(entry.Idx).WorldPosition, Screen.Rect.Center, RouletteBtn.Node.WorldPosition,
                (int)Config.RewardType.Currency, coin, showCount ? $"{row.count}" : "", User.RefreshUICurrency);
        }
    }

    /// <summary>
    /// Calls itself once more for the cat room if all ten pieces are there on closing but the cat
    /// room has no entry. That second pass has idx 11, so catMovesIn is false and the chain ends.
    /// isNew is handed on, so the heart flies once, after the last popup.
    /// </summary>
    private void OpenEntry(int world, int idx, bool isNew) =>
        UI.OpenUI<PopupCollectionInfo>(popup => popup.Set(world, idx), () =>
        {
            if (IsClosed)
                return;

            RefreshReddot();
            bool catMovesIn = idx != BookRules.CatRoom
                && BookRules.IsUnlocked(world, BookRules.CatRoom)
                && User.GetBookData(world, BookRules.CatRoom) is null;
            if (catMovesIn)
                OpenEntry(world, BookRules.CatRoom, isNew);
            else if (isNew)
                Page.ShowCatHeartEffect();
        });
}
