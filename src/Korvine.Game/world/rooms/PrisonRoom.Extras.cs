namespace Korvine.Game;

// The garden under the end room, where objects of other features stand.
public sealed partial class PrisonRoom
{
    [Bind] private Node fishTrans = null!;
    [Bind] private Node evtfishTrans = null!;
    [Bind] private Node TreeTrans = null!;
    [Bind] private Node rouletteTrans = null!;
    [Bind] private Node normalRouletteTrans = null!;
    [Bind] private Node booksTrans = null!;
    [Bind] private Node stakeOutJailerContainerTrans = null!;
    [Bind] private Node[] stakeOutJailersTrans = [];

    /// <summary>The event's roulette room. Null in the normal game, and until it has loaded.</summary>
    public Event_Roulette? rouletteObj { get; private set; }

    /// <summary>The heart roulette's button. Null in the event, and until it has loaded.</summary>
    public RouletteObject? GetInGameRoulette() => normalRouletteTrans.GetInChildren<RouletteObject>();

    /// <summary>The collection book. Null in the event, and until it has loaded.</summary>
    public BookObject? GetIngameBookObj() => booksTrans.GetInChildren<BookObject>();

    public IReadOnlyList<Node> GetStakeOutJailerTrans() => stakeOutJailersTrans;

    private void CreateExtras()
    {
        if (FishAdSystem.IsOpen)
            CreateExtra("InGame/FishObject", GameRoot.isEventMode ? evtfishTrans : fishTrans);

        if (GameRoot.isEventMode)
        {
            CreateRouletteObj();
            return;
        }

        CreateExtra("InGame/RouletteObject", normalRouletteTrans);
        CreateExtra("InGame/BookObject", booksTrans);
        if (Define.Value("ingame_bottom_object") == 1)
            CreateExtra("InGame/ChristmasTree", TreeTrans);
    }

    private void CreateRouletteObj() => CreateExtra($"Event/Event_Roulette_{StageTheme.Number:D2}", rouletteTrans, node =>
    {
        rouletteObj = node.Require<Event_Roulette>();
        rouletteObj.Init();
        rouletteObj.SetDir(-(int)cur_Dir);
    });

    private void CreateExtra(string address, Node place, Action<Node>? made = null) =>
        Scene.Loader.Load(address, Node, template =>
        {
            if (!Active)
                return;

            Node extra = template.Instantiate(place);
            made?.Invoke(extra);
        });
}
