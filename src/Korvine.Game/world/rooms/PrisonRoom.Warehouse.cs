using R3;

namespace Korvine.Game;

// The end room's side of the deliveries: the stored money on show, and the truck that carries it off.
public sealed partial class PrisonRoom
{
    [Bind] private Node StoreMoneyUI = null!;
    [Bind] private Image StoreMoneyIcon = null!;
    [Bind] private Button btnEarnStoreMoney = null!;

    private BigInteger MoveStoreMoney;
    private BigInteger? shownStoreMoney;
    private Node? walkObj;
    private Action? delivery;

    /// <summary>Whether the porter is out, loading the truck.</summary>
    public bool ViewIntoBus { get => walkObj is { Active: true }; set => walkObj?.Active = value; }

    private static int BoostMultiplier => Tables.Get<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value).booster_increment;

    private static Label StoreMoneyLabel => InGame.MapScroll.TxtStoreMoney;

    /// <summary>Tells how much of the stored money has gone into the truck so far while it loads.</summary>
    public void SetMoveStoreMoney(BigInteger money)
    {
        MoveStoreMoney = money;
        ChangeStoreMoney();
    }

    private static void onClickEarnStoreMoney() => UI.OpenUI<PopupGetAllAtOnce>();

    // Before the managers are counted: an automatic truck starts loading as soon as it learns that it is one.
    private void BindTruck()
    {
        walkObj = m_roomObject?.GetWalkObject();
        slots[0]!.end_process_end = delivery = Deliver;
    }

    private void InitWarehouse()
    {
        StoreMoneyUI.SetParent(StoreMoneyLabel.Node.Parent);
        StoreMoneyUI.Active = true;
        StoreMoneyIcon.Sprite = UtilityVerdane.ModeMoneyIcon;
        btnEarnStoreMoney.Clicked += onClickEarnStoreMoney;
        User.StoreMoney.Subscribe(_ => ChangeStoreMoney()).AddTo(disposables);
    }

    private void PlaceWarehouse() => StoreMoneyLabel.Node.Parent!.WorldPosition = Anchor(FloatingUI.StoreMoney).WorldPosition;

    private void ChangeStoreMoney()
    {
        BigInteger stored = User.StoreMoney.Value;
        BigInteger left = BigInteger.Max(stored - (User.InBusMoney > 0 ? User.InBusMoney : MoveStoreMoney), 0);
        if (left != shownStoreMoney)
            (shownStoreMoney, StoreMoneyLabel.Text) = (left, Utility.CalculateMoneyToString(left));

        if (stored > 0 && slots[0] is { isEmptySlot: true } truck)
            truck.EnterPrisoner(null, delivery);
    }

    private void Deliver()
    {
        // During a boost the pop shows the multiplier beside the amount.
        BigInteger plain = User.isInBoost() ? User.InBusMoney / Math.Max(BoostMultiplier, 1) : User.InBusMoney;
        slots[0]?.GetPointShow(Utility.CalculateMoneyToString(plain));
        UI.GetUI<HUDBottom>()?.PlayEarnMoneyEffect();
        User.RemoveInBusMoney();
        SetMoveStoreMoney(0);
    }
}
