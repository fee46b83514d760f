using static Korvine.Game.Config;

namespace Korvine.Game;

// The truck's cycle: it loads stored money, drives off for half of the cycle and comes back in the other half.
public sealed partial class PrisonSlot
{
    [Bind] private Node vehicle = null!;
    [Bind] private Node vehicleArt = null!;
    [Bind] private Node takeOverProgress = null!;
    [Bind] private Image loadFill = null!;
    [Bind] private Label inBusMoneyText = null!;
    [Bind] private Node pointEffectParent = null!;
    private TruckLook truck = null!;
    private GetPoint? busPointAni;
    private TruckLoad load;
    private ModeData? loadedFrom;
    private float loadTimer;
    private int loadedPercent;

    [Setting] private Template GetPointEffect { get; set; } = null!;

    /// <summary>The part of the stored money that the truck is loading or carrying, and will pay in itself.</summary>
    public BigInteger Cargo => isWaitProcessing || isProcessing ? load.Amount : 0;

    private static bool HasStoredMoney => User.StoreMoney.Value > 0;

    private PrisonRoom Room => field ??= Node.GetInParents<PrisonRoom>()!;

    /// <summary>Pops the amount that the truck has brought in.</summary>
    public void GetPointShow(string earnMoney)
    {
        busPointAni ??= GetPointEffect.Instantiate<GetPoint>(pointEffectParent);
        busPointAni.Show(earnMoney, isRoulette: false);
    }

    private void UpdateTruck()
    {
        if (isProcessing)
            UpdateTrip();
        else if (isWaitProcessing)
            UpdateLoading();
        else if (isWait && !HasStoredMoney)
            Park();
    }

    private void Park()
    {
        cur_state = E_SLOT_STATE.E_IDLE;
        setSlotState(E_ANI_STATE.Idle_1);
    }

    private void StartLoading()
    {
        if (!HasStoredMoney)
            return;

        cur_state = E_SLOT_STATE.E_WAIT_ENTER;
        load = TruckLoad.Of(User.StoreMoney.Value, Room.CurUpgradeInfo.ObjectValue, Define.Value("money_transfer_time"));
        (loadTimer, loadFill.FillAmount) = (0, 0);
        truck.ShowLoading();
        takeOverProgress.Active = Room.ViewIntoBus = true;
        ShowLoaded(0);
    }

    private void UpdateLoading()
    {
        loadTimer += Time.Delta;
        if (loadTimer >= load.Seconds)
        {
            DriveOff();
            return;
        }

        float progress = loadTimer / load.Seconds;
        loadFill.FillAmount = progress * load.Fullness;
        if ((int)(progress * 100) is var percent && percent != loadedPercent)
            ShowLoaded(percent);
    }

    private void ShowLoaded(int percent)
    {
        loadedPercent = percent;
        BigInteger part = load.Amount * percent / 100;
        Room.SetMoveStoreMoney(part);
        inBusMoneyText.Text = Utility.CalculateMoneyToString(part);
    }

    private void DriveOff()
    {
        Room.ViewIntoBus = false;
        loadedFrom = User.Mode;
        User.AddInBusMoney(load.Amount);
        Room.SetMoveStoreMoney(0);
        loadFill.FillAmount = load.Fullness;
        inBusMoneyText.Text = Utility.CalculateMoneyToString(load.Amount);
        StartProcessing();
    }

    private void UpdateTrip()
    {
        float half = originCooltime / 2;
        coolTimer += Time.Delta;
        if (coolTimer >= half)
        {
            if (curState == E_ANI_STATE.In)
            {
                EndProcessing();
                return;
            }

            coolTimer = 0;
            takeOverProgress.Active = false;
            setSlotState(E_ANI_STATE.In);
        }

        bool returning = curState == E_ANI_STATE.In;
        coolTime.FillAmount = (coolTimer + (returning ? half : 0)) / originCooltime;
        truck.Drive(returning, coolTimer / half);
    }

    // The load of a trip that is cut short has never left the stored money.
    private void AbandonTrip()
    {
        if (isProcessing)
            loadedFrom?.InBusMoney = 0;
    }

    private void Deliver()
    {
        // Parked first: the delivery may hand the truck its next load at once.
        Park();
        Sound.PlaySound("get_money");
        end_process_end?.Invoke();
    }
}
