namespace Korvine.Game;

/// <summary>One manager place of a room: the equipped card's figure on a stand, or an empty stand that asks for one.</summary>
public sealed class Jailer : Component
{
    private const float PopInStagger = 0.5f;
    private const float PopInSeconds = 0.8f;

    [Bind] private Node figureParent = null!;
    [Bind] private SpriteAnimatorComponent spriteJailer = null!;
    [Bind] private Node emptyJailer = null!;
    [Bind] private Image standImg = null!;
    [Bind] private Node notiAnchor = null!;
    private Tween? popIn;

    /// <summary>The room whose managers a tap lets the player choose.</summary>
    public int roomIdx { get; set; }

    /// <summary>The equipped card; 0 or less for none.</summary>
    public int JailerIdx { get; private set; } = -1;

    [Bind]
    public Button btnJailer { get; private set; } = null!;

    /// <summary>Holds the place's badge. The room moves it to the map's badge layer.</summary>
    [Bind]
    public Node notiContainer { get; private set; } = null!;

    private CardFigure Figure => field ??= new CardFigure(figureParent, spriteJailer);

    public void EquipJailer(int idx)
    {
        if (idx == JailerIdx)
            return;

        JailerIdx = idx;
        popIn?.Complete();
        CardData? card = idx > 0 ? Tables.Get<Card>().GetData(idx) : null;
        Figure.Show(card?.img);
        emptyJailer.Active = card is null;
        standImg.Sprite = Config.Instance.GetIngameIcon(card is null ? "Ingame_JailerStand_1"
            : card.buff_object == roomIdx ? "Ingame_JailerStand_3"
            : "Ingame_JailerStand_2");
    }

    /// <summary>Pops the figure in, after those of a lower order. One that is still loading joins in when it arrives.</summary>
    public void StartAni(int order)
    {
        popIn?.Kill();
        figureParent.Scale = Vector2.Zero;
        popIn = figureParent.ScaleTo(1, PopInSeconds).WithDelay(order * PopInStagger).WithEase(Ease.OutBack);
    }

    public void setEnabled(bool enabled) => btnJailer.Enabled = enabled;

    /// <summary>Puts the badge back on the figure after the room has moved or turned.</summary>
    public void setUIDir() => notiContainer.WorldPosition = notiAnchor.WorldPosition;

    protected override void OnCreate() => btnJailer.Clicked += onClickJailer;

    protected override void OnDestroy() => notiContainer.Destroy();

    private void onClickJailer() => UI.OpenUI<PopupEquipCard>(popup => popup.Init(roomIdx));
}
