/*
 * Carries a trade from proposal to payment. The exchange button only builds a proposal and hands
 * it to the confirm popup, which starts it; a VIP's tap or a watched advertisement then shortens
 * it; claiming closes it and pays hotdogs or a card. Starting and claiming both lead to
 * ShowChangedCards, because either can change which copies are spare.
 */
namespace Korvine.Game;

// Proposing, shortening and claiming the open tab's trade.
public sealed partial class PopupCardExchange
{
    private void OnClickExchange()
    {
        OrderedDictionary<int, int> copies = new(
            from cell in cardList
            where cell.SelectCnt > 0
            orderby cell.mInfo.point descending
            select KeyValuePair.Create(cell.Idx, cell.SelectCnt));
        CardExchangeData row = Page.Row;
        var proposal = new ExchangeData { exchangeType = row.type, exchangeIdx = row.idx, exchangeCount = row.reward_value };
        UI.OpenUI<PopupCardExchangeConfirm>(popup => popup.Show(copies, proposal), () =>
        {
            // The popup may be gone or the proposal declined by now; only a trade that exists
            // calls for a redraw.
            if (Node.IsAlive() && ExchangeData.Current(row.type) is not null)
                ShowChangedCards();
        });
    }

    private void OnClickVip()
    {
        Page.Trade?.Shorten();
        // An advertisement can end after the popup is gone, and then there is nothing left to draw
        // on.
        if (Node.IsAlive())
            SetInfo();
    }

    private void OnClickAds() => Ads.ShowRewardAD(isWatched =>
    {
        if (isWatched)
            OnClickVip();
        Analytics.SendWithStage(
            "m_ad_reward", ("ref", curTap == HotdogTab ? "exchange_h" : "exchange_c"), ("skip", isWatched ? "N" : "Y"));
    });

    private void OnClickExchangeComplete()
    {
        if (Page.Trade is not { } trade)
            return;

        trade.Close();
        if (curTap == HotdogTab)
            PayHotdogs(trade);
        else if (trade.exchangeReward != 0)
            PayCard(trade, rewardCardItem.Node.WorldPosition);
        ShowChangedCards();
    }

    private void PayHotdogs(ExchangeData trade) => UtilityVerdane.PlayGoodsEffect(
        ClaimBtn.Node.WorldPosition, (int)Config.RewardType.Currency, trade.Row.reward_idx, trade.exchangeCount);

    // A new manager is introduced by its own popup; a copy of one that is held flies to the cards.
    private static void PayCard(ExchangeData trade, Vector2 from)
    {
        // This has to be asked before the reward is granted below, since afterwards the card would
        // count as held.
        if (User.GetManagerData(trade.exchangeReward) is not null)
        {
            UtilityVerdane.PlayGoodsEffect(from, trade.exchangeRewardType, trade.exchangeReward, 1);
            return;
        }

        UI.OpenUI<PopupNewCard>(popup => popup.Show(trade.exchangeReward));
        User.SetReward(trade.exchangeRewardType, trade.exchangeReward, 1, refreshHUD: true);
    }

    private void ShowChangedCards()
    {
        Page.Rewind();
        DrawInfo();
        UI.GetUI<PopupCardInventory>()?.SetInven();
    }
}
