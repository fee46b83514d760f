using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Puts the clock forward as if the player had sat before the game, and lets the calendar notice.</summary>
    public HeadlessGame PassTime(TimeSpan span)
    {
        const float UntilNextTick = 1.2f;

        Clock.Now += span;
        TimeSystem.SetDebugTime(Now + span - TimeSpan.FromSeconds(Host.Scene.Time.Real));
        Host.Run(UntilNextTick);
        return this;
    }

    /// <summary>Passes the open event's start if it is only announced, and else its end.</summary>
    public HeadlessGame WaitOutCountdown() => PassTime(TimeSpan.FromSeconds(Root.EventManager.EventTimeProperty.Value + 1));

    /// <summary>Plays the next event of a theme up to a step of its track, and sets out for home.</summary>
    public HeadlessGame PlaySeason(int theme, int steps, int hotdogs = 0)
    {
        VisitEventRoulette(theme);
        User.SetEventMainQuest(steps, 0);
        User.SetReward(Config.RewardType.Currency, Config.EVENT_HOTDOG_ITEM_IDX, hotdogs, refreshHUD: true);
        InGame.ReturnToNormalGame();
        return WaitForMap();
    }
}
