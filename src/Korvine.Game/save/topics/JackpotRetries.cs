using System.Globalization;
using R3;

namespace Korvine.Game;

/// <summary>How another spin of the jackpot was paid for.</summary>
public enum JackpotRetry
{
    Refused = 0,
    Ticket = 1,
    Gems = 2,
}

/// <summary>
/// The jackpot's retries: the tickets that the premium pass hands out each day, the retries that gems buy, so many a day,
/// and the countdown to their refill. The jackpot's popup asks and pays through the player's state; rewards schedule the
/// first tickets, and the one-second timer counts down.
/// </summary>
public sealed class JackpotRetries
{
    private readonly UserDataSystem player;

    internal JackpotRetries(UserDataSystem player) => this.player = player;

    public DateTime NextResetTime => evtUserData.ResetRetryCntTime;

    /// <summary>Seconds until the retries are refilled, which the timer counts down.</summary>
    public ReactiveProperty<int> ResetCountdown { get; } = new();

    /// <summary>The retries that gems can still buy today.</summary>
    public int Remaining => evtUserData.RemainJackPotRetry;

    private static DateTime NextMidnight => Now.Date.AddDays(1);

    private static int JackpotRetryPrice => Define.Value("jackpot_retry_gem_cost");

    private ItemData JackpotTickets => player.EventMode.GetOrAddItem(Config.JACKPOT_TICKET);

    private EventUserData evtUserData => player.evtUserData;

    /// <summary>Whether the jackpot may be spun again. Asking also hands out the day's tickets and retries.</summary>
    public bool CanRetry()
    {
        if (Root.ShopSystem.EventPassPremium)
            EarnDailyTickets();
        if (JackpotTickets.Count > 0)
            return true;

        if (evtUserData.ResetRetryCntTime <= Now)
        {
            evtUserData.ResetRetryCntTime = NextMidnight;
            evtUserData.RemainJackPotRetry = Define.Value("jackpot_retry_chance");
            player.Save(SaveDataType.EventUserData);
        }

        return Remaining > 0 && player.Cash.Value >= JackpotRetryPrice;
    }

    /// <summary>Pays for another spin, with a ticket when there is one.</summary>
    public JackpotRetry Retry()
    {
        if (!CanRetry())
            return JackpotRetry.Refused;

        if (JackpotTickets.Count > 0)
        {
            JackpotTickets.Count--;
            return JackpotRetry.Ticket;
        }

        evtUserData.RemainJackPotRetry--;
        player.Save(SaveDataType.EventUserData);
        player.ConsumCash(JackpotRetryPrice);
        Root.PluginSystem.AnalyticsProp.SendWithStage(
            "m_spend_gem", ("quantity", JackpotRetryPrice.ToString(CultureInfo.InvariantCulture)), ("ref", "jackpot"));
        return JackpotRetry.Gems;
    }

    // One day's worth, however many have passed. The first check of a season only starts the clock.
    private void EarnDailyTickets()
    {
        if (evtUserData.TicketEarnTime >= Now)
            return;

        int tickets = Tables.Get<EventPass>().DailyTickets.count;
        if (evtUserData.TicketEarnTime != default)
            JackpotTickets.CountProperty.AddSaturating(tickets);
        ScheduleDailyTickets();
    }

    internal void ScheduleDailyTickets()
    {
        evtUserData.TicketEarnTime = NextMidnight;
        player.Save(SaveDataType.EventUserData);
    }
}
