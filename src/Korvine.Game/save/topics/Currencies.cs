using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>
/// The currencies: the money, stored money and hotdogs of the mode being played, the gems, the coins of the scratch game and
/// of both roulettes, the counters that show them, the truck's load and the package tower's points. Anything may read them;
/// rewards, prices, purchases and production earn and spend them, mostly through the player's state, and the game root
/// tells the player of a price that the money did not reach. The player's state fills them on a load and writes them back
/// into its records.
/// </summary>
/// <remarks>
/// No spend checks the balance: the caller does, and shows its own message. A spend shows in the counters at once; an
/// earning only at the next <see cref="RefreshUICurrency"/>, so that the counter rises when the flying reward lands.
/// </remarks>
public sealed class Currencies
{
    private readonly UserDataSystem player;
    private readonly Subject<Unit> moneyShort = new();

    internal Currencies(UserDataSystem player) => this.player = player;

    /// <summary>Of the current mode, like <see cref="StoreMoney"/> and <see cref="Hotdog"/>.</summary>
    public ReactiveProperty<BigInteger> Money { get; } = new();

    public ReactiveProperty<BigInteger> StoreMoney { get; } = new();

    public ReactiveProperty<int> Hotdog { get; } = new();

    /// <summary>Gems.</summary>
    public ReactiveProperty<int> Cash { get; } = new();

    public ReactiveProperty<int> MiniCoin { get; } = new();

    /// <summary>Coins of the heart roulette.</summary>
    public ReactiveProperty<BigInteger> RouletteCoin { get; } = new();

    /// <summary>Coins of the event roulette.</summary>
    public ReactiveProperty<BigInteger> EvtRouletteCoin { get; } = new();

    /// <summary>What the money counter shows: it lags behind <see cref="Money"/> until a flying reward has landed.</summary>
    public ReactiveProperty<BigInteger> UIMoney { get; } = new();

    public ReactiveProperty<int> UIHotdog { get; } = new();

    public ReactiveProperty<int> UICash { get; } = new();

    /// <summary>Points that the package tower can spend.</summary>
    public int IAPPoint { get => player.userData.IAPPoint; set => player.userData.IAPPoint = value; }

    public int IAPTowerStep { get => player.userData.TowerStep; set => player.userData.TowerStep = value; }

    /// <inheritdoc cref="ModeData.InBusMoney"/>
    public BigInteger InBusMoney { get => player.NormalMode.InBusMoney; set => player.NormalMode.InBusMoney = value; }

    /// <summary>A price that the money did not reach, for the player to be told.</summary>
    internal Observable<Unit> MoneyFellShort => moneyShort;

    private ModeData Mode => player.Mode;

    internal void AnnounceMoneyShort() => moneyShort.OnNext(Unit.Default);

    public void EarnMoney(BigInteger value)
    {
        Money.Value += value;
        if (Mode.IsEvent)
            player.EventMainQuestValue.Value += value;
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
        player.Save(SaveDataType.UserData);
    }

    public void ConsumCash(int value)
    {
        Cash.AddSaturating(-(long)value);
        UICash.Value = Cash.Value;
        player.Save(SaveDataType.UserData);
    }

    public void EarnMiniCoin(int value) => ChangeMiniCoin(value);

    public void ConsumMiniCoin(int value) => ChangeMiniCoin(-(long)value);

    /// <summary>Coins of the heart roulette.</summary>
    public void EernRouletteCoin(BigInteger value)
    {
        RouletteCoin.Value += value;
        player.Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.RoulettePossible);
    }

    /// <inheritdoc cref="EernRouletteCoin"/>
    public void ConsumInGameRouletteCoin(BigInteger value) => EernRouletteCoin(-value);

    /// <summary>Coins of the event roulette.</summary>
    public void EarnRouletteCoin(BigInteger value)
    {
        EvtRouletteCoin.Value += value;
        player.Save(SaveDataType.EventUserData);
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

    /// <summary>Fills the three values that the modes share from the record of the current one.</summary>
    internal void ConnectModeCurrencies()
    {
        IPlayerRecord record = Mode.Record;
        (Money.Value, StoreMoney.Value, Hotdog.Value) = (record.Money, record.StoreMoney, record.Hotdog);
    }

    private void ChangeMiniCoin(long change)
    {
        MiniCoin.AddSaturating(change);
        player.Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.AbilityLevelPossible);
    }

    private void ChangeTower(int points, int floors)
    {
        IAPPoint += points;
        IAPTowerStep += floors;
        player.Save(SaveDataType.UserData);
        Badges.Check(NotificationCategory.TowerUpPossible);
    }
}
