using System.Globalization;

namespace Korvine.Game;

/// <summary>How another spin of the jackpot was paid for.</summary>
public enum JackpotRetry
{
    Refused = 0,
    Ticket = 1,
    Gems = 2,
}

public sealed partial class UserDataSystem
{
    public DateTime JackpotRetryNextResetTime => evtUserData.ResetRetryCntTime;

    /// <summary>The retries that gems can still buy today.</summary>
    public int RemainJackpotRetryCnt => evtUserData.RemainJackPotRetry;

    private static DateTime NextMidnight => Now.Date.AddDays(1);

    private static int JackpotRetryPrice => Define.Value("jackpot_retry_gem_cost");

    private ItemData JackpotTickets => EventMode.GetOrAddItem(Config.JACKPOT_TICKET);

    /// <summary>Whether the jackpot may be spun again. Asking also hands out the day's tickets and retries.</summary>
    public bool CheckEnableRetryJackpot()
    {
        if (Root.ShopSystem.EventPassPremium)
            EarnDailyTickets();
        if (JackpotTickets.Count > 0)
            return true;

        if (evtUserData.ResetRetryCntTime <= Now)
        {
            evtUserData.ResetRetryCntTime = NextMidnight;
            evtUserData.RemainJackPotRetry = Define.Value("jackpot_retry_chance");
            Save(SaveDataType.EventUserData);
        }

        return RemainJackpotRetryCnt > 0 && Cash.Value >= JackpotRetryPrice;
    }

    /// <summary>Pays for another spin, with a ticket when there is one.</summary>
    public JackpotRetry RetryJackpot()
    {
        if (!CheckEnableRetryJackpot())
            return JackpotRetry.Refused;

        if (JackpotTickets.Count > 0)
        {
            JackpotTickets.Count--;
            return JackpotRetry.Ticket;
        }

        evtUserData.RemainJackPotRetry--;
        Save(SaveDataType.EventUserData);
        ConsumCash(JackpotRetryPrice);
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

    private void ScheduleDailyTickets()
    {
        evtUserData.TicketEarnTime = NextMidnight;
        Save(SaveDataType.EventUserData);
    }
}
