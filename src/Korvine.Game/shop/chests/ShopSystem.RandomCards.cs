/*
 * Draws the offered cards and sells them. Both paths work on the current mode's record, write its
 * slots first and then fire RandomCardsChanged, on which the view reads the slots again. The clock
 * draws through RenewCardOffers, the player through the refresh buttons.
 */
using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

// The three cards that the current mode offers for hotdogs.
public sealed partial class ShopSystem
{
    private const int RandomCardSlots = 3;
    /// <summary>
    /// Below any card's number, so the tests for a number above 0 treat a sold slot like an empty
    /// one.
    /// </summary>
    private const int SoldCard = -1;

    private readonly Subject<Unit> randomCardsChanged = new();

    /// <summary>Fires when a card has been bought or the offer drawn anew, which the clock does too.</summary>
    public Observable<Unit> RandomCardsChanged => randomCardsChanged;

    /// <param name="Init">True starts a new period; false uses up one of this period's refreshes.</param>
    public void RefreshRandomCardIdx(bool Init)
    {
        RandomCardData offer = User.Mode.ShopData.randomCardData;
        if (Init)
        {
            // Unused refreshes do not carry over: the count is set, not added to.
            offer.refreshCnt = card_reset_ad_count;
            Root.NotificationSystem.AddOnceNotification(NotificationCategory.FreeRandomCardADCount);
        }
        else if (offer.refreshCnt > 0)
        {
            offer.refreshCnt--;
            // The notice goes with the first refresh used, even if more are left.
            Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.FreeRandomCardADCount);
        }
        else
        {
            // Leaves before the draw, so the cards stay when no refresh is left.
            return;
        }

        List<int> drawn = [];
        IEnumerable<int> owned = User.Mode.ManagerData.Select(card => card.ManagerIdx);
        for (int slot = 0; slot < RandomCardSlots; slot++)
        {
            // The cards drawn so far are handed to each further draw, so it can take the earlier
            // slots into account.
            drawn.Add(Tables.Get<Card>().GetRandomCardIdx(drawn, Root.CurStageIdx, GameRoot.isEventMode, owned));
            offer.SetItemIdx(slot, drawn[slot], GameRoot.isEventMode);
        }

        randomCardsChanged.OnNext(Unit.Default);
    }

    /// <param name="idx">The slot, from 0.</param>
    public void BuyRandomCard(int idx)
    {
        RandomCardData offer = User.Mode.ShopData.randomCardData;
        // Stops a second tap on a sold slot from paying again.
        if (offer.GetItemIdx(idx) <= 0)
            return;

        CardData card = Tables.Get<Card>().GetData(offer.GetItemIdx(idx));
        // Having exactly the price is enough: 50 hotdogs buy a card for 50.
        if (User.Hotdog.Value < card.hotdog_price)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(User.Mode.HotdogIdx, null));
            return;
        }

        // Asked before the reward is granted, since afterwards the player owns the card either
        // way.
        bool isNew = User.GetManagerData(card.idx) is null;
        User.ConsumHotDog(card.hotdog_price);
        User.SetReward(Config.RewardType.Card, card.idx, 1, refreshHUD: true);
        // Marked as sold before the event fires, so that the redraw hides the card.
        offer.SetItemIdx(idx, SoldCard, GameRoot.isEventMode);
        Analytics.SendWithStage("m_spend_hotdog", ("quantity", card.hotdog_price), ("ref", $"shop_card_{card.grade}"));
        randomCardsChanged.OnNext(Unit.Default);
        // A first copy is introduced in its own popup; a further one gets a plain receipt.
        if (isNew)
            UI.OpenUI<PopupNewCard>(popup => popup.Show(card.idx));
        else
            PopupReward.OpenReceipt([new Reward(Config.RewardType.Card, card.idx, 1)]);
    }
}
