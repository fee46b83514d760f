namespace Korvine.Game;

/// <summary>The scrolling view of the stage: its background, and the layers in which the rooms put what they show.</summary>
public sealed partial class MapScroll : Component
{
    private const string FallbackBackground = "InGame/Ingame_Bg_01";

    [Bind] private ScrollView scroll = null!;
    [Bind] private Node snowObj = null!;
    [Setting] private Template[] roomUIPref = [];

    private readonly List<(RoomUI Left, RoomUI Right)> panelRows = [];
    private Node? background;
    private PendingLoad? backgroundLoad;

    /// <summary>The whole map. Its origin is the middle of its top edge, and so is that of every layer.</summary>
    public Node Content => scroll.Content;

    [Bind]
    public Node roomContainer { get; private set; } = null!;

    [Bind]
    public Node slotBackContainer { get; private set; } = null!;

    /// <summary>Holds the walking items.</summary>
    [Bind]
    public Node objContainer { get; private set; } = null!;

    [Bind]
    public Node slotFrontContainer { get; private set; } = null!;

    /// <summary>Holds the rooms' buttons and hints.</summary>
    [Bind]
    public Node inGameUIContainer { get; private set; } = null!;

    /// <summary>Holds the upgrade panels.</summary>
    [Bind]
    public Node roomUIContainer { get; private set; } = null!;

    /// <summary>Holds the badges.</summary>
    [Bind]
    public Node gameNotiContainer { get; private set; } = null!;

    /// <summary>The end room places this label's parent.</summary>
    [Bind]
    public Label TxtStoreMoney { get; private set; } = null!;

    private Node StoreMoneyHolder => TxtStoreMoney.Node.Parent!;

    /// <summary>Dresses the map for the current stage. The old background stays until the new one has loaded.</summary>
    public void SetBG()
    {
        snowObj.Active = Define.Value("ingame_bottom_object") == 1 && !GameRoot.isEventMode;
        string address = $"InGame/Ingame_Bg_{(GameRoot.isEventMode ? "Event" : "")}{StageTheme.Number:D2}";
        if (!AssetAddressHelper.AssetResourceExists(address))
            address = FallbackBackground;

        backgroundLoad?.Cancel();
        backgroundLoad = Scene.Loader.Load(address, Node, template =>
        {
            background?.Destroy();
            background = template.Instantiate(Content);
            background.SendToBack();
        });
    }

    /// <summary>Makes rows of hidden upgrade panels, which the rooms place and show.</summary>
    public void CreateRoomUI(int count)
    {
        for (int row = 0; row < count; row++)
            panelRows.Add((CreatePanel(roomUIPref[0]), CreatePanel(roomUIPref[1])));
    }

    /// <summary>The left panel of a row for a positive <paramref name="dir"/>, else the right one.</summary>
    public RoomUI GetRoomUI(int order, int dir) => dir > 0 ? panelRows[order].Left : panelRows[order].Right;

    /// <summary>Fits the map to its rooms, whose end room has placed the stored-money label by now.</summary>
    public void ResizeScroll(float height)
    {
        Content.Size = new Vector2(Node.Width, height);
        StoreMoneyHolder.Active = true;
    }

    /// <summary>Removes the rooms and all that they have put into the layers, and ends any zoom.</summary>
    public void Clear()
    {
        ResetView();
        StoreMoneyHolder.Active = false;
        panelRows.Clear();
        Node[] layers =
            [roomContainer, slotBackContainer, slotFrontContainer, inGameUIContainer, roomUIContainer, gameNotiContainer];
        foreach (Node doomed in layers.SelectMany(layer => layer.Children).ToArray())
        {
            // Until the frame ends it could still be tapped, or finish a cycle.
            doomed.Active = false;
            doomed.Destroy();
        }
    }

    private RoomUI CreatePanel(Template template)
    {
        var panel = template.Instantiate<RoomUI>(roomUIContainer);
        panel.Active = false;
        return panel;
    }
}
