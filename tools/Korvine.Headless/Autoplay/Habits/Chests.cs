/*
 * Takes chests from the shop button to the opened box: VisitChests opens the shop, ChooseChest
 * picks a box, PayChestWithKeys pays and EmptyBox leaves the result. VisitChests and ChooseChest
 * both ask IsDueFor, so the shop is entered for the same reason that keeps it open, and closed
 * when that is gone.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Goes to the shop for the free chest and for those that keys open. It spends no gems.</summary>
public sealed class VisitChests : Habit
{
    /// <summary>
    /// Strictly below zero: at exactly zero the chest still counts as waiting.
    /// </summary>
    private static bool IsFreeChestReady => User.Mode.ShopData.randomCardData.FBRemainTimeProperty.Value < 0;

    /// <summary>
    /// Takes no account of a bot that declines advertisements, unlike IsDueFor.
    /// </summary>
    public static bool IsDue => IsFreeChestReady || ShopComponentRandomBox.ChestList().Exists(HasKeysFor);

    /// <summary>The free chest is opened by an advertisement.</summary>
    public static bool IsDueFor(Hand hand) =>
        IsFreeChestReady && !hand.DeclinesAds || ShopComponentRandomBox.ChestList().Exists(HasKeysFor);

    public override Urgency Urgency => Urgency.Collecting;

    public static bool HasKeysFor(ShopChestData chest) => new ChestPrice(chest, 1).InKeys;

    public override bool Act(Hand hand) =>
        (Root.IsRebirth || User.StageIdx.Value >= ContentsOpen.Stage("shop"))
        && IsDueFor(hand) && UI.GetUI<HUDBottom>() is { } bar && hand.Tap(bar, "ShopBtn");
}

public sealed class ChooseChest : PopupHabit<PopupShop>
{
    protected override void Answer(PopupShop popup, Hand hand)
    {
        // Returning without a tap still keeps the turn, so this waits for the popup.
        if (!popup.HasFinishedShowing)
            return;

        // No running box means that another tab is shown. Keys are tried when advertisements are
        // declined or the first box has no such button to tap.
        var boxes = popup.Node.GetAllInChildren<ShopComponentRandomBox.RandomBox>().Where(box => box.IsRunning).ToList();
        if (!VisitChests.IsDueFor(hand))
            hand.Tap(popup.closeBtn?.Node);
        else if (boxes.Count == 0)
            hand.Tap(popup, "ChestTab");
        else if (hand.DeclinesAds || !hand.Tap(boxes[0], "VipBtn", "ADBtn"))
            hand.Tap(NextOf(boxes)?.Node.Find("KeyBtn"));
    }

    // The guild chests share a key, and each holds other cats.
    private static ShopComponentRandomBox.RandomBox? NextOf(List<ShopComponentRandomBox.RandomBox> boxes)
    {
        // The choice moves on as stages and managers are gained: stage 12 with 7 managers gives
        // 19, which among three payable chests is place 1. The check for none also prevents a
        // division by zero.
        var payable = boxes.FindAll(box => VisitChests.HasKeysFor(box.Chest));
        return payable.Count == 0 ? null : payable[(User.StageIdx.Value + User.Mode.ManagerData.Count) % payable.Count];
    }
}

public sealed class PayChestWithKeys : PopupHabit<PopupChest>
{
    protected override void Answer(PopupChest popup, Hand hand)
    {
        // Ten draws if the keys cover them, else one, else none.
        if (new ChestPrice(popup.Chest, ChestDraws.Ten).InKeys)
            hand.Tap(popup, "TenTryBtn");
        else
            hand.Tap(popup, VisitChests.HasKeysFor(popup.Chest) ? "OneTryBtn" : "closeBtn");
    }
}

public sealed class EmptyBox : PopupHabit<PopupGacha>
{
    protected override void Answer(PopupGacha popup, Hand hand) =>
        hand.Tap(popup, "skipBtn", "closeBtn", "retryVipBtn");
}
