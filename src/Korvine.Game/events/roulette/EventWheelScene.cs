namespace Korvine.Game;

/// <summary>The backdrop, wheel and foreground of the event's wheels, in the theme of the player's season.</summary>
public sealed class EventWheelScene : Component
{
    [Bind] private Node backTrans = null!;
    [Bind] private Node wheelTrans = null!;
    [Bind] private Node frontTrans = null!;

    private readonly List<PendingLoad> loads = [];
    private readonly List<Node> pieces = [];
    private int season;

    /// <summary>Null until it has loaded.</summary>
    public RouletteWheelCompoent? Wheel { get; private set; }

    public static int Theme => Tables.Get<EventInfo>().GetData(User.EventIdx.Value).theme;

    /// <summary>Calls back once the wheel exists, which is at once when this season's art is there already.</summary>
    public void Prepare(Action ready)
    {
        if (Wheel is not null && season == User.EventIdx.Value)
        {
            ready();
            return;
        }

        loads.ForEach(load => load.Cancel());
        loads.Clear();
        pieces.ForEach(piece => piece.Destroy());
        pieces.Clear();
        (season, Wheel) = (User.EventIdx.Value, null);

        Load("Event/Bg/Roulette_Back_", backTrans);
        Load("Event/Bg/Roulette_Front_", frontTrans);
        Load("Event/RouletteWheel_", wheelTrans, wheel =>
        {
            Wheel = wheel.Require<RouletteWheelCompoent>();
            ready();
        });
    }

    private void Load(string address, Node parent, Action<Node>? loaded = null) =>
        loads.Add(Scene.Current.Loader.Load($"{address}{Theme:D2}", Node, template =>
        {
            Node piece = template.Instantiate(parent);
            pieces.Add(piece);
            loaded?.Invoke(piece);
        }));
}
