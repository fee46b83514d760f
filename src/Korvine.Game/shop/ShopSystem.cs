namespace Korvine.Game;

/// <summary>The shop's state and timers.</summary>
public sealed partial class ShopSystem
{
    public const string EventPassProduct = "qor_kov_premium_pass_001";
    public const string EventPassPremiumProduct = "qor_kov_premium_pass_002";

    public bool VIP { get; set; }

    public R3.ReactiveProperty<int> RemainVIPTime { get; } = new();

    public bool EventPass { get; set; }

    public bool EventPassPremium { get; set; }

    /// <summary>The seconds for which the VIP offer still shows.</summary>
    public R3.ReactiveProperty<int> OnVipCooltime { get; } = new(-1);

    /// <summary>Turns true when an event pass is bought.</summary>
    public R3.ReactiveProperty<bool> OnPass { get; } = new();

    public bool bInit { get; private set; }

    public void Init() => bInit = true;

    public void Update()
    {
    }

    public void AddADCount()
    {
    }

    public void CalculateCoolTimeByAbility()
    {
    }

    public void CalculateResetCntByAbility()
    {
    }

    public void AssignPackage(int stageIdx)
    {
    }

    public void StartEvent()
    {
    }

    public void ChangeEventMode()
    {
    }

    public void CheckEventPackage(int questLevel)
    {
    }

    public void CheckEventPackageForRoulette(int level)
    {
    }
}
