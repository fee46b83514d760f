/*
 * Draws one card as a cell, either in a slot or in a list, and passes what the player does with it
 * on to the popup above it. Init stores the room and the slot flag, loads the card and then draws,
 * and a list refresh calls it again on cells already in use. The cell keeps no record of whether
 * its card is chosen: it asks the popup, and changes to the selection go back through the popup.
 */
namespace Korvine.Game;

/// <summary>A card in <see cref="PopupEquipCard"/>: how it suits the room, and what can be done with it.</summary>
public sealed class ItemEquipCard : Component
{
    [Bind] private Image BuffIcon = null!;
    [Bind] private Label BuffText = null!;
    [Bind] private Node spBuffObj = null!;
    [Bind] private Image spBuffRoomImage = null!;
    [Bind] private Node PerfectMatchObj = null!;
    [Bind] private Image HiringObj = null!;
    [Bind] private Label HiringText = null!;
    [Bind] private Node SelectObj = null!;
    [Bind] private Button UnEquipBtn = null!;
    [Bind] private Button BuyBtn = null!;
    [Bind] private Label BuyPriceText = null!;
    [Setting] private Color chosenColor;
    [Setting] private Color elsewhereColor;

    private int curRoomIdx;
    private bool isTopCard;

    [Bind]
    public ItemCard cardItem { get; private set; } = null!;

    [Bind]
    public Button EquipBtn { get; private set; } = null!;

    [Bind]
    public Button InfoBtn { get; private set; } = null!;

    public int Idx => cardItem.Idx;

    /// <summary>
    /// Looked up through the parents on each use, so the cell must sit under the popup before Init
    /// or a click reaches this.
    /// </summary>
    private PopupEquipCard Popup => Node.GetInParents<PopupEquipCard>()!;

    /// <param name="isTop">Whether the cell is one of the room's slots.</param>
    public void Init(int cardIdx, int roomIdx, bool isTop)
    {
        (curRoomIdx, isTopCard) = (roomIdx, isTop);
        (EquipBtn.Active, UnEquipBtn.Active) = (!isTop, isTop);
        // Loaded before the drawing below, because Idx and the card's data are both read from this
        // inner cell.
        cardItem.Init(cardIdx, true);
        SetButtonRefresh();
        SetCardInfo();
    }

    /// <summary>Puts the buttons away.</summary>
    public void SetButtonRefresh() => SelectObj.Active = false;

    protected override void OnCreate()
    {
        cardItem.SetItemListener(OnClickItem);
        EquipBtn.Clicked += onClickEquip;
        UnEquipBtn.Clicked += () => Popup.UnEquipManager(Idx);
        InfoBtn.Clicked += onClickInfo;
        BuyBtn.Clicked += onClickInfo;
    }

    private void SetCardInfo()
    {
        CardData card = cardItem.mInfo;
        BuyBtn.Active = User.GetManagerData(Idx) is null;
        BuyPriceText.Text = $"{card.gem_price}";
        BuffIcon.Sprite = Config.Instance.GetBuffIcon(card.bonus_type, GameRoot.isEventMode);
        BuffText.Text = CardLooks.Factor(Root.BuffManager.GetCardBuff(Idx).buffValue);

        PerfectMatchObj.Active = card.buff_object == curRoomIdx;
        spBuffObj.Active = card.buff_object > 0;
        if (spBuffObj.Active)
        {
            spBuffRoomImage.Sprite = Tables.Get<RoomInfo>().GetData(card.buff_object).Icon("_Square");
            // Full colour for a match with this room, grey for a card whose special buff belongs
            // to another.
            spBuffRoomImage.Node.Require<ColorEffect>().Saturation = PerfectMatchObj.Active ? 1 : 0;
        }

        bool isChosen = Popup.isEquipManager(Idx);
        int workplace = Tables.Get<Card>().getEquipRoom(Idx);
        // Being chosen outranks working elsewhere, so a card picked here from another room shows
        // the chosen badge. A card that works in this room but was taken out of the selection
        // shows none.
        HiringObj.Active = !isTopCard && (isChosen || (workplace > 0 && workplace != curRoomIdx));
        if (HiringObj.Active)
        {
            HiringObj.Color = isChosen ? chosenColor : elsewhereColor;
            HiringText.Text = isChosen
                ? Loc.Text("str_equip_chosen")
                : Loc.Text("str_equip_elsewhere", Loc.Text(Tables.Get<RoomInfo>().GetData(workplace).name));
        }
    }

    private void OnClickItem(int idx)
    {
        // Spares the listed cell of this card, so its own open buttons are still open here and the
        // toggle below closes them on a second click.
        Popup.TurnoffBtns(idx);
        SelectObj.Active = !SelectObj.Active;
    }

    private void onClickEquip()
    {
        // Tested first because EquipManager does not look for duplicates and would add the card a
        // second time.
        if (Popup.isEquipManager(Idx))
            ToastMessagePopup.Open("", "str_toast_already_selected");
        else if (!Popup.EquipManager(Idx))
            ToastMessagePopup.Open("", "str_officer_full");
    }

    // The card may come back hired or a level higher.
    private void onClickInfo()
    {
        (CardData card, PopupEquipCard popup) = (cardItem.mInfo, Popup);
        UI.OpenUI<PopupCardUpgrade>(detail => detail.SetData(card), () =>
        {
            if (!popup.IsClosed)
                popup.RefreshList();
        });
    }
}
