using Qor;

namespace Korvine.Tools;

/// <summary>The groups of cards that quests and stage clears give draws from, one copy a draw.</summary>
internal static class RewardDraws
{
    public const int NormalOnly = 1001;
    public const int UpToRare = 1002;
    public const int AnyGrade = 1003;
    public const int RareOrBetter = 1004;

    public static int Event(EventTheme theme) => 1900 + theme.Number;

    public static void AddTo(DrawGroups groups)
    {
        IReadOnlyList<CardData> cards = CardPool.Campaign();
        groups.AddCards(NormalOnly, cards, [100]);
        groups.AddCards(UpToRare, cards, [75, 25]);
        groups.AddCards(AnyGrade, cards, [60, 30, 8, 2]);
        groups.AddCards(RareOrBetter, cards, [0, 70, 24, 6]);
        foreach (EventTheme theme in EventTheme.All)
            groups.AddCards(Event(theme), CardPool.Event(theme), [65, 30, 5]);
    }
}
