/*
 * Gives callers of the user data direct access to the currencies, while the amounts and their
 * rules stay in Currencies. Each member passes straight through, so a change of rule belongs there
 * and not here. The reactive properties are the very objects that Currencies holds, so a
 * subscription made here also sees changes made there. Load writes saved amounts into these
 * objects.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>
    /// Has no setter: a load sets values inside this object and does not replace it, so
    /// subscriptions to its properties need not be made again for that.
    /// </summary>
    public Currencies Currencies { get; }

    /// <inheritdoc cref="Currencies.Money"/>
    public ReactiveProperty<BigInteger> Money => Currencies.Money;

    public ReactiveProperty<BigInteger> StoreMoney => Currencies.StoreMoney;

    public ReactiveProperty<int> Hotdog => Currencies.Hotdog;

    /// <inheritdoc cref="Currencies.Cash"/>
    public ReactiveProperty<int> Cash => Currencies.Cash;

    /// <summary>
    /// Load fills it from userData, the normal record, and not from evtUserData.
    /// </summary>
    public ReactiveProperty<int> MiniCoin => Currencies.MiniCoin;

    /// <inheritdoc cref="Currencies.RouletteCoin"/>
    public ReactiveProperty<BigInteger> RouletteCoin => Currencies.RouletteCoin;

    /// <inheritdoc cref="Currencies.EvtRouletteCoin"/>
    public ReactiveProperty<BigInteger> EvtRouletteCoin => Currencies.EvtRouletteCoin;

    /// <inheritdoc cref="Currencies.UIMoney"/>
    public ReactiveProperty<BigInteger> UIMoney => Currencies.UIMoney;

    /// <summary>
    /// Held apart from Hotdog. Load copies Hotdog into it, so that both start out equal.
    /// </summary>
    public ReactiveProperty<int> UIHotdog => Currencies.UIHotdog;

    /// <summary>
    /// Load copies Cash into it after setting Cash from the save; the other way round it would take
    /// the amount from before the load.
    /// </summary>
    public ReactiveProperty<int> UICash => Currencies.UICash;

    /// <inheritdoc cref="Currencies.IAPPoint"/>
    public int IAPPoint { get => Currencies.IAPPoint; set => Currencies.IAPPoint = value; }

    /// <summary>
    /// A plain number, so unlike the reactive properties it offers nothing to subscribe to.
    /// </summary>
    public int IAPTowerStep { get => Currencies.IAPTowerStep; set => Currencies.IAPTowerStep = value; }

    /// <inheritdoc cref="ModeData.InBusMoney"/>
    public BigInteger InBusMoney { get => Currencies.InBusMoney; set => Currencies.InBusMoney = value; }

    public void EarnMoney(BigInteger value) => Currencies.EarnMoney(value);

    /// <summary>
    /// Returns nothing, so a caller that must know whether the balance suffices has to look at
    /// Money itself.
    /// </summary>
    public void ConsumMoney(BigInteger value) => Currencies.ConsumMoney(value);

    public void EarnStoreMoney(BigInteger value) => Currencies.EarnStoreMoney(value);

    public void ConsumStoreMoney(BigInteger value) => Currencies.ConsumStoreMoney(value);

    /// <summary>
    /// Takes an int, while rewards are counted in BigInteger. A plain cast of a count beyond the
    /// int range throws, so narrow it first, as DrawCards does with int.CreateSaturating.
    /// </summary>
    public void EarnHotDog(int value) => Currencies.EarnHotDog(value);

    public void ConsumHotDog(int value) => Currencies.ConsumHotDog(value);

    public void EarnCash(int value) => Currencies.EarnCash(value);

    public void ConsumCash(int value) => Currencies.ConsumCash(value);

    public void EarnMiniCoin(int value) => Currencies.EarnMiniCoin(value);

    public void ConsumMiniCoin(int value) => Currencies.ConsumMiniCoin(value);

    /// <inheritdoc cref="Currencies.EernRouletteCoin"/>
    public void EernRouletteCoin(BigInteger value) => Currencies.EernRouletteCoin(value);

    /// <inheritdoc cref="Currencies.EernRouletteCoin"/>
    public void ConsumInGameRouletteCoin(BigInteger value) => Currencies.ConsumInGameRouletteCoin(value);

    /// <inheritdoc cref="Currencies.EarnRouletteCoin"/>
    public void EarnRouletteCoin(BigInteger value) => Currencies.EarnRouletteCoin(value);

    /// <inheritdoc cref="Currencies.EarnRouletteCoin"/>
    public void ConsumeRouletteCoin(BigInteger value) => Currencies.ConsumeRouletteCoin(value);

    public void AddIAPPoint() => Currencies.AddIAPPoint();

    public void StepUpIAPTower() => Currencies.StepUpIAPTower();

    /// <inheritdoc cref="Currencies.GetReward"/>
    public BigInteger GetReward(int rewardType, int rewardIdx) => Currencies.GetReward(rewardType, rewardIdx);

    public void RefreshUICurrency() => Currencies.RefreshUICurrency();

    /// <inheritdoc cref="Currencies.SyncEventCurrencyData"/>
    public void SyncEventCurrencyData() => Currencies.SyncEventCurrencyData();

    /// <inheritdoc cref="Currencies.SyncNormalCurrencyData"/>
    public void SyncNormalCurrencyData() => Currencies.SyncNormalCurrencyData();

    /// <inheritdoc cref="Currencies.RefreshStoreMoney"/>
    public void RefreshStoreMoney() => Currencies.RefreshStoreMoney();

    /// <inheritdoc cref="Currencies.AddInBusMoney"/>
    public void AddInBusMoney(BigInteger value) => Currencies.AddInBusMoney(value);

    /// <inheritdoc cref="Currencies.RemoveInBusMoney"/>
    public void RemoveInBusMoney() => Currencies.RemoveInBusMoney();
}
