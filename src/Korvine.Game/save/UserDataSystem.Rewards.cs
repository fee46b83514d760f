/*
 * Brings the different ways of naming a reward to one form: the overloads pack type, index and
 * count into a Reward and pass it to Rewards, which does the granting. The overloads that take the
 * type as an int suit values read from tables. Their cast to RewardType checks nothing, so a
 * number without a matching member is passed on as it is.
 */
using static Korvine.Game.Config;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public Rewards Rewards { get; }

    /// <inheritdoc cref="Rewards.SetReward"/>
    public void SetReward(int rewardType, int rewardIdx, BigInteger rewardCnt, bool refreshHUD) =>
        Rewards.SetReward(new Reward((RewardType)rewardType, rewardIdx, rewardCnt), refreshHUD);

    /// <inheritdoc cref="Rewards.SetReward"/>
    public void SetReward(RewardType rewardType, int rewardIdx, BigInteger rewardCnt, bool refreshHUD) =>
        Rewards.SetReward(new Reward(rewardType, rewardIdx, rewardCnt), refreshHUD);

    /// <inheritdoc cref="Rewards.SetReward"/>
    public void SetReward(Reward reward, bool refreshHUD) => Rewards.SetReward(reward, refreshHUD);

    /// <inheritdoc cref="Rewards.SetEventReward"/>
    public void SetEventReward(bool isEventMode, int rewardType, int rewardIdx, BigInteger rewardCnt) =>
        Rewards.SetEventReward(isEventMode, new Reward((RewardType)rewardType, rewardIdx, rewardCnt));

    /// <inheritdoc cref="Rewards.GetMinigamePenalty"/>
    public void GetMinigamePenalty() => Rewards.GetMinigamePenalty();

    /// <inheritdoc cref="Rewards.EarnStackOutReward"/>
    public void EarnStackOutReward(int JailerIdx, Action? callback) => Rewards.EarnStackOutReward(JailerIdx, callback);
}
