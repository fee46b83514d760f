using Korvine.Game;

namespace Korvine.Tools;

public sealed class EventTrackShots : IShotList
{
    public IEnumerable<Shot> Shots => [.. InTheme(1), .. InTheme(2)];

    // The second theme is shown further along the track, and with a pass where the screen has a state for that.
    private static IEnumerable<Shot> InTheme(int theme)
    {
        yield return Of<PopupEventProgress>(hasPass: theme == 2);
        yield return Of<PopupEventQuest>(hasPass: theme == 2);
        yield return Of<PopupEventPremiumPassInfo>(hasPass: false);

        Shot Of<T>(bool hasPass) where T : Qor.UIBase => new($"{typeof(T).Name}{theme:D2}", studio =>
        {
            studio.Game.VisitEventRoulette(theme);
            User.SetEventMainQuest(theme == 2 ? 19 : 2, 0);
            User.EventMainQuestValue.Value = EventTrack.StepsOf(User.EventIdx.Value)[User.EventMainQuestLv.Value].clear_value / 2;
            Root.ShopSystem.EventPass = hasPass;
            studio.Open<T>();
        });
    }
}
