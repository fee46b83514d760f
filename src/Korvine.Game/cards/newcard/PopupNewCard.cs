/*
 * Steps through a queue of card indices, drawing one card at a time. An opening clears the queue
 * in OnShowBefore, Show fills it and draws the first card, and each Hide draws the next until none
 * is left and the popup really closes. Three cards therefore take three calls of Hide, whereas
 * Dismiss drops the rest.
 */
namespace Korvine.Game;

/// <summary>Introduces cards that the player has for the first time, one after the other. It grants nothing.</summary>
[UIPath("UI/Popup/PopupNewCard")]
public sealed class PopupNewCard : UIBase
{
    private const string RevealState = "Reveal";

    private readonly Queue<int> viewList = [];

    [Bind] private Animator Stage = null!;
    [Bind] private Image Rays = null!;
    [Bind] private Particles Burst = null!;
    [Bind] private CardFace Face = null!;
    [Bind] private Label CardGrade = null!;
    [Bind] private Label CardType = null!;
    [Bind] private Image CardTypeImg = null!;
    [Bind] private LocalizeString BuffName = null!;
    [Bind] private Image BuffIcon = null!;
    [Bind] private Label BuffValue = null!;
    [Bind] private Node spBuffObj = null!;
    [Bind] private Label spBuffRoomName = null!;
    [Bind] private Image spBuffRoomIcon = null!;
    [Bind] private Image spBuffIcon = null!;
    [Bind] private Label spBuffValue = null!;

    /// <summary>
    /// Empties what an earlier opening may have left, so the cards have to be handed over after
    /// this has run.
    /// </summary>
    public override void OnShowBefore()
    {
        base.OnShowBefore();
        viewList.Clear();
    }

    /// <summary>Shows the first of the cards, of which there must be one, and queues the rest.</summary>
    public void Show(IEnumerable<int> cardList)
    {
        foreach (int idx in cardList)
            viewList.Enqueue(idx);
        // Dequeue throws on an empty queue; PopupGacha checks that it has new cards before it
        // opens this popup.
        Show(viewList.Dequeue());
    }

    /// <summary>
    /// Redraws the whole face and restarts the reveal, so it serves the first card and those that
    /// Hide brings up. PopupGacha introduces cards before it grants them, so there may be no
    /// ManagerData yet, and the bonus is then shown for level 1.
    /// </summary>
    public void Show(int cardIdx)
    {
        CardData card = Tables.Get<Card>().GetData(cardIdx);
        Face.Draw(card);
        CardGrade.Text = card.GradeText();
        CardType.Text = card.TypeText();
        CardTypeImg.Sprite = card.TypeIcon();
        Rays.Color = Config.Instance.GetColor($"Card_{card.GradeName}_Bg");
        BuffName.SetKey(Tables.Get<BuffInfo>().GetData(card.bonus_type).name);
        (BuffIcon.Sprite, BuffValue.Text) = card.EffectAt(User.GetManagerData(cardIdx)?.ManagerLv ?? 1);
        BuffValue.Color = CardLooks.GainColor(card.BonusType);
        DrawSpecialBuff(card);

        Sound.PlaySound("new_card");
        Stage.Play(RevealState);
        Burst.Play();
    }

    /// <summary>Goes on to the next card, and closes after the last.</summary>
    public override void Hide()
    {
        if (viewList.TryDequeue(out int next))
            Show(next);
        else
            base.Hide();
    }

    public override void Dismiss()
    {
        // Cleared first, so that a Hide on the way out closes the popup instead of showing the
        // next card.
        viewList.Clear();
        base.Dismiss();
    }

    private void DrawSpecialBuff(CardData card)
    {
        // A negative buff_object means that the card has no room buff; 0 is a room like the
        // others. The early return leaves old texts in place, hidden along with spBuffObj.
        spBuffObj.Active = card.buff_object >= 0;
        if (!spBuffObj.Active)
            return;

        RoomInfoData room = Tables.Get<RoomInfo>().GetData(card.buff_object);
        spBuffRoomName.Text = Loc.Text(room.name);
        spBuffRoomIcon.Sprite = Config.Instance.GetDynamicIcon($"Dynamic_Icon_Room_{room.room_name}");
        spBuffIcon.Sprite = Config.Instance.GetBuffIcon(card.buff_type, GameRoot.isEventMode);
        spBuffValue.Text = CardLooks.Factor(card.buff_value);
        spBuffValue.Color = CardLooks.GainColor((Config.E_BUFFTYPE)card.buff_type);
    }
}
