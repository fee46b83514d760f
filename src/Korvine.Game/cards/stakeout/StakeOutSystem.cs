using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>
/// Stands the stake-out managers in the garden and keeps their cool-downs running. The event has none of them, and a request
/// about a card without a figure is passed over.
/// </summary>
public sealed class StakeOutSystem
{
    private const string FigureTemplate = "InGame/StakeOutJailer";
    private const int AllCards = -1;
    private const float SecondsBeforeAppearing = 0.2f;
    private const float SecondsPerAppearance = 1.5f;

    private readonly List<StakeOutJailer> JailerObjs = [];

    private PendingLoad? loading;
    private bool isInit;

    private bool IsRunning => isInit && !GameRoot.isEventMode;

    private IEnumerable<StakeOutJailer> Figures => JailerObjs.Where(figure => IsRunning && figure.IsAlive());

    /// <summary>Places the figures on a map that has just been built.</summary>
    public void Init()
    {
        if (GameRoot.isEventMode)
            return;

        SetReloadReady();
        loading = Scene.Current.Loader.Load(FigureTemplate, Root.Node, LoadCompJailer);
    }

    /// <summary>Pauses until the next <see cref="Init"/>, for the map is about to be rebuilt.</summary>
    public void SetReloadReady()
    {
        isInit = false;
        loading?.Cancel();
    }

    public void Update()
    {
        if (!IsRunning)
            return;

        foreach (StakeOutJailer figure in JailerObjs)
        {
            if (User.GetManagerData(figure.jailerIdx) is { } card)
                card.RemainTimeProperty.Value = Math.Max(0, (Now - card.earnItemTime).WholeSeconds());
        }
    }

    /// <summary>Redraws the figure of a card, or all of them for -1.</summary>
    public void RefreshManagers(int idx)
    {
        foreach (StakeOutJailer figure in Figures.Where(figure => idx == AllCards || figure.jailerIdx == idx))
            figure.SetData();
    }

    /// <summary>Scrolls to the garden and lets the figures of newly won cards spring up.</summary>
    public void ShowStackOutJailerAni(IReadOnlyList<int> jailers) => Root.StartRoutine(PlayStackOutAni([.. jailers]));

    /// <summary>The places of a figure's balloon and of its toast; null for a card without a figure.</summary>
    public Node[]? GetJailerEffectTrans(int jaler) =>
        FigureOf(jaler) is { } figure ? [figure.EffectTrans, figure.ScrollTrans] : null;

    /// <summary>The figure of the first card that the player owns.</summary>
    public Node? GetOwnManager() => Figures.FirstOrDefault(figure => User.GetManagerData(figure.jailerIdx) is not null)?.Node;

    private StakeOutJailer? FigureOf(int idx) => Figures.FirstOrDefault(figure => figure.jailerIdx == idx);

    private void LoadCompJailer(Template template)
    {
        foreach (StakeOutJailer old in JailerObjs.Where(figure => figure.IsAlive()))
            old.Node.Destroy();
        JailerObjs.Clear();

        IEnumerable<CardData> cards = Tables.Get<Card>().DataList.Where(card => card.CardType == Config.E_CARDTYPE.StakeOut);
        foreach ((CardData card, Node anchor) in cards.Zip(InGame.GetStakeOutTrans()))
        {
            StakeOutJailer figure = template.Instantiate<StakeOutJailer>(anchor);
            figure.Set(card.idx);
            JailerObjs.Add(figure);
        }

        isInit = true;
        Badges.Check(NotificationCategory.StakeoutCardLevelupPossible);
    }

    private IEnumerable<Wait> PlayStackOutAni(int[] jailers)
    {
        yield return Wait.Seconds(SecondsBeforeAppearing);
        StakeOutJailer[] figures = [.. jailers.Select(FigureOf).OfType<StakeOutJailer>()];
        if (figures.Length == 0)
            yield break;

        InGame.GotoStakeOutJailer(0);
        InGame.TakeOverScreen(true);
        for (int order = 0; order < figures.Length; order++)
            figures[order].PlayAni(order);

        yield return Wait.Seconds(figures.Length * SecondsPerAppearance);
        InGame.TakeOverScreen(false);
    }
}
