namespace Korvine.Game;

/// <summary>The look of the current stage, as its art and colours are numbered.</summary>
public static class StageTheme
{
    private const int StagesPerTheme = 20;

    public static int Number => GameRoot.isEventMode
        ? Tables.Get<EventInfo>().GetData(User.EventIdx.Value).theme
        : (Root.CurStageIdx - 1) / StagesPerTheme + 1;
}
