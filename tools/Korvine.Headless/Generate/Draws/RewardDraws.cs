namespace Korvine.Tools;

/// <summary>The groups that quests give card draws from, one copy a draw. Better grades join as the stages go on.</summary>
internal static class RewardDraws
{
    private const int NormalOnly = 1001;
    private const int UpToRare = 1002;
    private const int AnyGrade = 1003;
    private const int FirstEventGroup = 1901;

    public static int GroupOf(StagePlan stage) => stage switch
    {
        { IsEvent: true } => FirstEventGroup + stage.Number - StagePlans.Events[0].Number,
        { Number: <= 4 } => NormalOnly,
        { World: 1 } => UpToRare,
        _ => AnyGrade,
    };

    public static void AddTo(DrawGroups groups)
    {
        groups.AddCards(NormalOnly, CardPool.Campaign(), [100]);
        groups.AddCards(UpToRare, CardPool.Campaign(), [75, 25]);
        groups.AddCards(AnyGrade, CardPool.Campaign(), [60, 30, 8, 2]);
        foreach (EventTheme theme in EventTheme.All)
            groups.AddCards(GroupOf(theme.Stage), CardPool.Event(theme), [65, 30, 5]);
    }
}
