namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>
    /// Brings back what a clock set back since has left in the future: a wait that began later than now begins now, and
    /// one that ends later than its whole length from now ends then. So no timer shows more than its period, and winding
    /// the clock gains nothing. The last-login time is not among them: it never moves backwards.
    /// </summary>
    /// <returns>Whether any time was moved.</returns>
    private bool BringTimesBack()
    {
        DateTime now = Now;
        DateTime midnight = now.Date.AddDays(1);
        DateTime boostLimit = now.AddSeconds(Root.BuffManager.booster_max_limit_time);
        bool moved = false;

        userData.LastSharedTime = Since(userData.LastSharedTime);
        userData.BoostEndTime = Until(userData.BoostEndTime, boostLimit);
        evtUserData.BoostEndTime = Until(evtUserData.BoostEndTime, boostLimit);
        evtUserData.TicketEarnTime = Until(evtUserData.TicketEarnTime, midnight);
        evtUserData.ResetRetryCntTime = Until(evtUserData.ResetRetryCntTime, midnight);
        foreach (BookData book in BookData)
            book.earnItemTime = Since(book.earnItemTime);

        foreach (ModeData mode in new[] { NormalMode, EventMode })
        {
            foreach (ManagerData card in mode.ManagerData)
                card.earnItemTime = Since(card.earnItemTime);
            foreach (ExchangeData exchange in mode.ExchangeData)
                exchange.StartTime = Since(exchange.StartTime);
            foreach (PackageData package in mode.ShopData.packageDatas)
                (package.StartTime, package.LastPurchaseTime) = (Since(package.StartTime), Since(package.LastPurchaseTime));

            RandomCardData offers = mode.ShopData.randomCardData;
            offers.freeBoxTime = Since(offers.freeBoxTime);
            // Due at once rather than later, so that the renewals fall on their usual hours again.
            if (offers.creatTime > now.AddHours(ShopSystem.HoursBetweenRenewals))
                (offers.creatTime, moved) = (now, true);
            mode.FishData.last_view_time = Since(mode.FishData.last_view_time);
        }

        return moved;

        DateTime Since(DateTime start) => Until(start, now);

        DateTime Until(DateTime end, DateTime latest)
        {
            if (end <= latest)
                return end;
            moved = true;
            return latest;
        }
    }
}
