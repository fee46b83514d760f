using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class BuffManager
{
    private readonly SecondTicker ticker = new();
    private readonly Subject<Unit> boostChanged = new();

    /// <summary>
    /// A boost has started, been extended or ended, once the buffs that it sets have been worked out anew: whatever shows a
    /// room's value shows it again, and the HUD counts a started or extended boost down.
    /// </summary>
    public Observable<Unit> BoostChanged => boostChanged;

    /// <summary>The most seconds of boost that can be stored.</summary>
    public int booster_max_limit_time => BoostSeconds("2x_boost_time_max", AbilityType.BoostMax);

    /// <summary>The seconds that one token adds.</summary>
    public int booster_click_increment_time => BoostSeconds("2x_boost_time_per_ads", AbilityType.BoostStep);

    private static bool IsBoostSet => User.GetBoostEndTime() != default;

    // Worked out from the end time and never counted down, because the trusted clock may jump.
    private static int SecondsLeft => IsBoostSet ? (User.GetBoostEndTime() - Now).WholeSeconds() : -1;

    /// <summary>Starts or extends the boost. Any token but the plain one is taken from the inventory.</summary>
    public void SetBoostEndTime(int tokenIdx)
    {
        if (tokenIdx > Config.BOOST_TOKE_ITEM)
        {
            User.SetReward(Config.RewardType.Item, tokenIdx, -1, refreshHUD: true);
            Analytics.Send("m_boost_token", ("stage", Root.CurStageIdx), ("booster_type", tokenIdx));
        }

        int seconds = preCalculateAfterBoostRemainTime(tokenIdx);
        User.InUseBoostTokenIDX.Value = tokenIdx;
        User.SetBoostEndTime(Now.AddSeconds(seconds));
        User.IsInBoost.Value = true;
        RefreshBoostRemainTime();
        boostChanged.OnNext(Unit.Default);
        Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
        User.Mode.Save(SaveDataType.UserData);
    }

    /// <summary>How long the boost would last after a token. A stronger one keeps the worth of the time left.</summary>
    public int preCalculateAfterBoostRemainTime(int tokenIdx)
    {
        int left = SecondsLeft;
        if (left < 0)
            return booster_click_increment_time;

        int inUse = User.InUseBoostTokenIDX.Value;
        if (inUse < tokenIdx)
            left = (int)MathF.Ceiling(left / ((float)MultiplierOf(tokenIdx) / MultiplierOf(inUse)));
        return (int)Math.Min(booster_max_limit_time, (long)left + booster_click_increment_time);
    }

    public void RefreshBoostRemainTime() => User.RemainBoostTimeProperty.Value = SecondsLeft;

    public void Update()
    {
        if (!ticker.Tick())
            return;

        if (IsBoostSet && !User.isInBoost())
            EndBoost();
        RefreshBoostRemainTime();
        User.IsInBoost.Value = IsBoostSet;
    }

    private static int MultiplierOf(int tokenIdx) => Tables.Get<BoosterToken>().GetData(tokenIdx).booster_increment;

    private int BoostSeconds(string defineKey, int ability)
    {
        int passFactor = GameRoot.isEventMode && Root.ShopSystem.EventPassPremium ? 2 : 1;
        return Define.Value(defineKey) * passFactor + GetAbilityBuffValue(ability).buffValue;
    }

    // A boost that ran out while the game was closed keeps its end time, so that the first tick ends it properly.
    private void ResumeBoost()
    {
        bool running = User.isInBoost();
        if (!running && User.InUseBoostTokenIDX.Value != Config.BOOST_TOKE_ITEM)
        {
            User.InUseBoostTokenIDX.Value = Config.BOOST_TOKE_ITEM;
            User.Mode.Save(SaveDataType.UserData);
        }

        User.IsInBoost.Value = running;
        RefreshBoostRemainTime();
    }

    private void EndBoost()
    {
        RefreshAllBuffs();
        User.InUseBoostTokenIDX.Value = Config.BOOST_TOKE_ITEM;
        User.SetBoostEndTime(default);
        Root.NotificationSystem.AddOnceNotification(NotificationCategory.BoostCnt);
        boostChanged.OnNext(Unit.Default);
    }
}
