/*
 * Runs the slot's timed cycle: a tap or automation starts it, Update advances it, and its end pays
 * coins, then restarts or idles. Every start and stop goes through SetProcessing, which keeps
 * flag, bar, hint and timer in step. CurUpgradeInfo must be set before a cycle runs, so
 * CheckRouletteAuto refreshes it before calling setAuto.
 */
namespace Korvine.Game;

public sealed partial class Event_Roulette
{
    private const string IdleState = "Idle";
    private const string RideState = "Ride";

    [Bind] private Button btnSlot = null!;
    [Bind] private Animator slotAnimator = null!;
    [Bind] private Node coolTimeBar = null!;
    [Bind] private Image coolTime = null!;
    [Bind] private Node autoMarker = null!;
    [Bind] private Node objClickNoti = null!;
    [Bind] private GetPoint getPointEff = null!;

    private bool isProcessing;
    private bool isAuto;
    private float coolTimer;

    public Node GetSlot() => slotAnimator.Node;

    protected override void Update()
    {
        if (!isProcessing)
            return;

        coolTimer += Time.Delta;
        // The duration is read anew each frame, so an upgrade affects the running cycle: at 2.8 s
        // elapsed, a drop from 3 s to 2.5 s ends it on the next update.
        if (coolTimer >= CurUpgradeInfo.ProductionSpeed)
            EndProcessing();
        else
            coolTime.FillAmount = coolTimer / CurUpgradeInfo.ProductionSpeed;
    }

    private void onClickSlot()
    {
        if (isProcessing)
            return;

        Sound.PlaySound("slot");
        SetProcessing(true);
    }

    private void EndProcessing()
    {
        BigInteger earned = CurUpgradeInfo.ObjectValue;
        SetProcessing(isAuto);
        User.EarnRouletteCoin(earned);
        getPointEff.Active = true;
        getPointEff.Show(Utility.CalculateMoneyToString(earned), isRoulette: true);
    }

    private void setAuto(bool value)
    {
        isAuto = value;
        coolTime.Color = Config.Instance.GetColor(isAuto ? "AutoCoolTime_Progress_Fill" : "CoolTime_Progress_Fill");
        autoMarker.Active = isAuto;
        btnSlot.Enabled = !isAuto;
        // A cycle under way is left to finish and pay; EndProcessing then reads isAuto to decide
        // whether another follows.
        if (!isProcessing)
            SetProcessing(isAuto);
    }

    private void SetProcessing(bool value)
    {
        // From one automatic cycle to the next, the treadwheel turns on without a jolt.
        if (value != isProcessing)
            slotAnimator.Play(value ? RideState : IdleState);
        isProcessing = coolTimeBar.Active = value;
        objClickNoti.Active = !value;
        coolTimer = coolTime.FillAmount = 0;
    }
}
