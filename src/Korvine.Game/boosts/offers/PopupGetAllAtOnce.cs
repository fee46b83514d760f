/*
 * Shows the collectable part of the stored money, follows it while the popup is open, and on
 * payment moves it from the store to the player's money.
 */
using R3;

namespace Korvine.Game;

/// <summary>Offers all the stored money at once, except for what is on the truck.</summary>
[UIPath("UI/Popup/PopupGetAllAtOnce")]
public sealed class PopupGetAllAtOnce : PopupAdOffer
{
    [Bind] private Label StoreMoneyText = null!;
    [Bind] private Image BuffIcon = null!;
    [Bind] private Node NormalObj = null!;
    [Bind] private Node EventObj = null!;

    /// <summary>
    /// With 500 stored and 120 in the end room's first slot, 380 is collectable. A missing room or
    /// slot counts as no cargo, and the floor of 0 covers cargo that exceeds the store.
    /// </summary>
    public static BigInteger Collectable => BigInteger.Max(
        User.StoreMoney.Value - (InGame.GetPrisonRoomByType(Config.E_ROOMTYPE.E_END_ROOM)?.getSlot(0)?.Cargo ?? 0), 0);

    protected override string ReportedAs => "bus";

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        (NormalObj.Active, EventObj.Active) = (!GameRoot.isEventMode, GameRoot.isEventMode);
        BuffIcon.Sprite = Config.Instance.GetBuffIcon((int)Config.E_BUFFTYPE.Increase_Value, GameRoot.isEventMode);
        // Only a change of the store redraws the label; a change of cargo alone does not.
        User.StoreMoney.Subscribe(_ => UpdateStoreMoney()).AddTo(UntilDisabled);
    }

    protected override void PayFreeReward()
    {
        // Read once, because Collectable is worked out anew at each call and would shrink after
        // the store is reduced.
        BigInteger amount = Collectable;
        User.EarnMoney(amount);
        User.ConsumStoreMoney(amount);
        User.RefreshStoreMoney();
        UtilityVerdane.PlayGoodsEffect(
            Node.WorldRect.Center, (int)Config.RewardType.Currency, User.Mode.MoneyIdx, amount, User.RefreshUICurrency);
    }

    private void UpdateStoreMoney() => StoreMoneyText.Text = Utility.CalculateMoneyToString(Collectable);
}
