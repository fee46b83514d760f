namespace Korvine.Game;

/// <summary>One of our other games: where its link leads, what the first visit pays, and whether it has been made.</summary>
internal sealed record LinkedGame(Func<string> Link, Func<int> Reward, Func<bool> IsVisited, Action MarkVisited)
{
    /// <summary>In the order of the list.</summary>
    public static IReadOnlyList<LinkedGame> All { get; } =
    [
        new(() => App.Settings.TavrinoLink, () => Define.Value("promotion_tavrino_gem"),
            () => User.IsGoTavrinoLink, () => User.IsGoTavrinoLink = true),
        new(() => App.Settings.PondiqLink, () => Define.Value("promotion_pondiq_gem"),
            () => User.isGoPondiqLink, () => User.isGoPondiqLink = true),
        new(() => App.Settings.PellanLink, () => Define.Value("promotion_pondiq_gem"),
            () => User.isGoPellanLink, () => User.isGoPellanLink = true),
        new(() => App.Settings.TobbleLink, () => Define.Value("promotion_tobble_gem"),
            () => User.isGoTobbleLink, () => User.isGoTobbleLink = true),
        new(() => App.Settings.QuorlinLink, () => Define.Value("promotion_quorlin_gem"),
            () => User.isGoQuorlinLink, () => User.isGoQuorlinLink = true),
    ];
}
