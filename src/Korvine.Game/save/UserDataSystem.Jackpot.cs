/*
 * Hands the jackpot retries to the Jackpot object, which holds their count and reset time, so that
 * callers need just the user data.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    public JackpotRetries Jackpot { get; }

    /// <summary>
    /// A point in time, whereas JackpotRetryResetTime is a reactive number that can be subscribed
    /// to.
    /// </summary>
    public DateTime JackpotRetryNextResetTime => Jackpot.NextResetTime;

    /// <inheritdoc cref="JackpotRetries.ResetCountdown"/>
    public ReactiveProperty<int> JackpotRetryResetTime => Jackpot.ResetCountdown;

    /// <inheritdoc cref="JackpotRetries.Remaining"/>
    public int RemainJackpotRetryCnt => Jackpot.Remaining;

    /// <inheritdoc cref="JackpotRetries.CanRetry"/>
    public bool CheckEnableRetryJackpot() => Jackpot.CanRetry();

    /// <inheritdoc cref="JackpotRetries.Retry"/>
    public JackpotRetry RetryJackpot() => Jackpot.Retry();
}
