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
            Earn(entry, $"{RowOf(entry).count}", Screen.Rect.Center);
            RefreshReddot();
        }
        else if (entry is null && !BookRules.IsUnlocked(selectWorld, idx))
        {
            ExplainLock(idx);
        }
        else if (!UI.IsShowing<PopupCollectionInfo>())
        {
            OpenEntry(selectWorld, idx, isNew: entry is null);
        }
    }

    private void ExplainLock(int idx) => ToastMessagePopup.OpenText("", idx == BookRules.CatRoom
        ? Loc.Text("str_toast_book_cat_locked", Worlds.StagesEach)
        : Loc.Text("str_toast_book_locked", Worlds.StageAt(selectWorld, idx)));

    // The flights of one coin meet in the middle of the screen, each coin at its own place beside the other: the first carries
    // what the whole tap paid in that coin, and a coin that only other worlds paid flies its sum from the button.
    private void OnClickTotalEarn()
    {
        if (!IsReady)
            return;

        IGrouping<int, BookData>[] coins = [.. User.BookData
            .Where(entry => entry is { isReceive: 1, SecondsLeft: < 0 })
            .GroupBy(entry => BookRules.CoinOf(RowOf(entry)))];
        float apart = Screen.Rect.Size.X / (coins.Length + 1);
        foreach ((int place, IGrouping<int, BookData> paid) in coins.Index())
        {
            var middle = new Vector2(Screen.Rect.Min.X + apart * (place + 1), Screen.Rect.Center.Y);
            string total = $"{paid.Sum(entry => RowOf(entry).count)}";
            bool hasFlown = false;
            foreach (BookData entry in paid)
                hasFlown |= Earn(entry, hasFlown ? "" : total, middle);
            if (!hasFlown)
                Fly(TotalEarnBtn.Node.WorldPosition, middle, paid.Key, total);
        }

        if (coins.Length == 0)
            ToastMessagePopup.Open("", "str_toast_collection_nothing");
        RefreshReddot();
    }

    private static CollectionData RowOf(BookData entry) => BookRules.RowOf(entry.WorldIdx, entry.Idx);

    /// <returns>Whether the coins fly: only those of the shown world do. The counters follow when a flight lands.</returns>
    private bool Earn(BookData entry, string label, Vector2 middle)
    {
        CollectionData row = RowOf(entry);
        int coin = BookRules.CoinOf(row);
        bool flies = entry.WorldIdx == selectWorld;
        User.EarnBookReward(entry.WorldIdx, entry.Idx);
        User.SetReward(Config.RewardType.Currency, coin, row.count, refreshHUD: false);
        if (flies)
            Fly(GetFurnitureInCurPage(entry.Idx).WorldPosition, middle, coin, label);
        return flies;
    }

    private void Fly(Vector2 from, Vector2 middle, int coin, string label) => UtilityVerdane.GoodsGetEffect(
        from, middle, RouletteBtn.Node.WorldPosition, (int)Config.RewardType.Currency, coin, label, User.RefreshUICurrency);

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
