namespace Korvine.Game;

public sealed partial class EventRouletteData
{
    /// <summary>Starts over as the roulette of a new season, or as none with -1.</summary>
    public void Init(int idx)
    {
        (RouletteIdx, Level) = (idx, 1);
        RouletteCnt = JackPotCheckCnt = JackPotRewardIdx = 0;
        Manager = Manager2 = Manager3 = -1;
        Save();
    }

    /// <summary>Counts a spin.</summary>
    public void IncreaseRouletteCnt()
    {
        RouletteCnt++;
        JackPotCheckCnt++;
        Save();
    }

    /// <summary>Keeps, or with 0 forgets, the jackpot turn that a spin has won.</summary>
    public void SetJackPotReward(int rewardIdx)
    {
        JackPotRewardIdx = rewardIdx;
        Save();
    }

    /// <summary>The coins that the next spin costs. Each spin at a level raises the price of the one after it.</summary>
    public BigInteger SpinPrice()
    {
        RouletteUpgradeData row = Tables.Get<RouletteUpgrade>().GetData(Math.Max(Level, 1));
        BigInteger price = row.spin_cost;
        for (int spin = 0; spin < RouletteCnt; spin++)
            price = price * row.spin_cost_add / 100;
        return price;
    }

    /// <summary>A level of the roulette, before buffs.</summary>
    public static StageUpgradeAlreadyData Step(int level)
    {
        RouletteUpgradeData row = Tables.Get<RouletteUpgrade>().GetData(level);
        return new() { level = level, ProductionSpeed = row.speed, UpgradePrice = row.cost, ObjectValue = row.value };
    }

    /// <summary><see cref="Step"/> with the buffs of the managers.</summary>
    public StageUpgradeAlreadyData BuffedStep(int level) => Root.BuffManager.GetRouletteBuffData(RouletteIdx, Step(level));

    /// <summary>Buys the next level, at which the price of a spin starts again.</summary>
    public void IncreaseLevel()
    {
        if (!TryPay(BuffedStep(Level).UpgradePrice))
            return;

        Level++;
        RouletteCnt = 0;
        Save();
    }

    // Its buffs are worked out on demand, so there is nothing to refresh.
    private protected override void OnManagersChanged() => Save();

    private static void Save() => User.Save(SaveDataType.EventRouletteData);
}
