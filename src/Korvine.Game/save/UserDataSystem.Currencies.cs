using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

// No spend checks the balance: the caller does, and shows its own message. A spend shows in the counters at once; an
// earning only at the next RefreshUICurrency, so that the counter rises when the flying reward lands.
public sealed partial class UserDataSystem
{
    private readonly Subject<Unit> moneyShort = new();

    /// <summary>A price that the money did not reach, for the player to be told.</summary>
    internal Observable<Unit> MoneyFellShort => moneyShort;

    internal void AnnounceMoneyShort() => moneyShort.OnNext(Unit.Default);

    public void EarnMoney(BigInteger value)
    {
        Money.Value += value;
        if (Mode.IsEvent)
            EventMainQuestValue.Value += value;
        Mode.Save(SaveDataType.UserData);
    }

    public void ConsumMoney(BigInteger value)
    {
        Money.Value -= value;
        UIMoney.Value = Money.Value;
        Mode.Save(SaveDataType.UserData);
    }

    public void EarnStoreMoney(BigInteger value)
    {
        StoreMoney.Value += value;
        Mode.Save(SaveDataType.UserData);
    }

    public void ConsumStoreMoney(BigInteger value) => EarnStoreMoney(-value);

    public void EarnHotDog(int value)
    {
        Hotdog.AddSaturating(value);
        Mode.Save(SaveDataType.UserData);
        Badges.CheckCardLevels();
    }

    public void ConsumHotDog(int value)
    {
        Hotdog.AddSaturating(-(long)value);
        UIHotdog.Value = Hotdog.Value;
        Mode.Save(SaveDataType.UserData);
    }

    public void EarnCash(int value)
    {
        Cash.AddSaturating(value);
        Save(SaveDataType.UserData);
    }

    public void ConsumCash(int value)
    {
        Cash.AddSaturating(-(long)value);
        UICash.Value = Cash.Value;
        Save(SaveDataType.UserData);
    }

    public void EarnMiniCoin(int value) => ChangeMiniCoin(value);

    public void ConsumMiniCoin(int value) => ChangeMiniCoin(-(long)value);

    /// <summary>Coins of the heart roulette.</summary>
    public void EernRouletteCoin(BigInteger value)
    {
        RouletteCoin.Value += value;
        Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.RoulettePossible);
    }

    /// <inheritdoc cref="EernRouletteCoin"/>
    public void ConsumInGameRouletteCoin(BigInteger value) => EernRouletteCoin(-value);

    /// <summary>Coins of the event roulette.</summary>
    public void EarnRouletteCoin(BigInteger value)
    {
        EvtRouletteCoin.Value += value;
        Save(SaveDataType.EventUserData);
    }

    /// <inheritdoc cref="EarnRouletteCoin"/>
    public void ConsumeRouletteCoin(BigInteger value) => EarnRouletteCoin(-value);

    public void AddIAPPoint() => ChangeTower(points: 1, floors: 0);

    public void StepUpIAPTower() => ChangeTower(points: -1, floors: 1);

    /// <summary>The gems, hotdogs or money that the player holds in the current mode; 0 for anything else.</summary>
    public BigInteger GetReward(int rewardType, int rewardIdx) => ((Config.RewardType)rewardType, rewardIdx) switch
    {
        (Config.RewardType.Currency, Config.CASH_ITEM_IDX) => Cash.Value,
        (Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX) => Hotdog.Value,
        (Config.RewardType.Currency, Config.MONEY_ITEM_IDX) => Money.Value,
        _ => 0,
    };

    public void RefreshUICurrency() => (UIMoney.Value, UIHotdog.Value, UICash.Value) = (Money.Value, Hotdog.Value, Cash.Value);

    /// <summary>Call on entering the event, after the mode has changed. The counters are left to the caller.</summary>
    public void SyncEventCurrencyData() => ConnectModeCurrencies();

    /// <summary>Call on leaving the event, after the mode has changed.</summary>
    public void SyncNormalCurrencyData()
    {
        ConnectModeCurrencies();
        (UIMoney.Value, UIHotdog.Value) = (Money.Value, Hotdog.Value);
    }

    /// <summary>Runs the observers of the stored money again, though its amount is the same.</summary>
    public void RefreshStoreMoney()
    {
        BigInteger amount = StoreMoney.Value;
        StoreMoney.Value = 0;
        StoreMoney.Value = amount;
    }

    /// <summary>Replaces the truck's load. It stays part of the stored money until it is delivered.</summary>
    public void AddInBusMoney(BigInteger value) => InBusMoney = value;

    /// <summary>Delivers the truck's load.</summary>
    public void RemoveInBusMoney()
    {
        BigInteger load = InBusMoney;
        InBusMoney = 0;
        EarnMoney(load);
        ConsumStoreMoney(load);
        RefreshUICurrency();
    }

    private void ChangeMiniCoin(long change)
    {
        MiniCoin.AddSaturating(change);
        Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    private void ChangeTower(int points, int floors)
    {
        IAPPoint += points;
        IAPTowerStep += floors;
        Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.TowerUpPossible);
    }
}
