namespace Korvine.Game;

public sealed partial class PackageData
{
    public ShopPackageData Row => Tables.Get<ShopPackage>().GetData(PackageIdx);

    public bool IsSoldOut => Row.buy_limit >= 0 && BuyCount >= Row.buy_limit;

    public bool HasRunOut => Row.type == PackageType.Timed && RemainTimeProperty.Value <= 0;

    /// <summary>Whether it has been taken since the last daily reset.</summary>
    public bool IsTakenToday => LastPurchaseTime != default && User.DailyResetTime - LastPurchaseTime <= TimeSpan.FromDays(1);

    /// <summary>Counts a purchase. The save that the count asks for comes at the frame's end, so it holds the time too.</summary>
    public void BuyPackage()
    {
        BuyCount++;
        LastPurchaseTime = Now;
        RefreshRemainTime();
    }

    /// <summary>A timed package counts down to its end, a daily one to the reset that follows its last purchase.</summary>
    public void RefreshRemainTime()
    {
        if (StartTime == default || Tables.Get<ShopPackage>().Find(PackageIdx) is not { } row)
            return;

        switch (row.type)
        {
            case PackageType.Timed when row.open_type == PackageOpenType.Seasonal:
                RemainTimeProperty.Value = TimeSystem.SecondsLeft(StartTime, LimitTime);
                if (RemainTimeProperty.Value >= 0)
                    Log.Info($"Seasonal_Package_Remain_Time : {RemainTimeProperty.Value}");
                break;
            case PackageType.Timed:
                RemainTimeProperty.Value = TimeSystem.SecondsLeft(StartTime, row.limit_time);
                break;
            case PackageType.Daily:
                RemainTimeProperty.Value = TimeSystem.SecondsUntil(TimerSystem.DailyResetAfter(LastPurchaseTime), TimerSystem.SecondsPerDay);
                break;
        }
    }
}
