using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Closes the offers of offline earnings that are open or on their way, which keeps their single amount.</summary>
    public HeadlessGame CloseOfflineOffers()
    {
        while (UI.IsLoading<PopupOfflineReward>() || UI.IsShowing<PopupOfflineReward>())
        {
            PopupOfflineReward offer = WaitFor<PopupOfflineReward>();
            offer.Hide();
            Host.RunUntil(() => !offer.Active);
        }

        return this;
    }

    /// <summary>Minimises the window for a while, and closes the offer that greets the player.</summary>
    public void StayAway(TimeSpan span)
    {
        Host.StayAway(span);
        CloseOfflineOffers();
    }

    /// <summary>Enters the event and gives its roulette room a manager that lets it run by itself.</summary>
    public HeadlessGame AutomateEventRoulette()
    {
        EnterEvent();
        GiveCard(Config.EVENT_FALLBACK_CARD_IDX, Config.MAX_MANAGER_LEVEL);
        User.EquipRouletteManager(Config.EVENT_FALLBACK_CARD_IDX);
        return this;
    }
}
