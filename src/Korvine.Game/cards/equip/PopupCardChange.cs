/*
 * Shows a card's present room beside the one it would move to, and runs the opener's callback on a
 * yes without closing itself.
 */
namespace Korvine.Game;

/// <summary>Asks whether a card is to change rooms. After a yes, the opener asks about the next or hides it.</summary>
[UIPath("UI/Popup/PopupCardChange")]
public sealed class PopupCardChange : UIBase
{
    [Bind] private ItemCard[] cardItem = [];
    [Bind] private Image beforeRoomIcon = null!;
    [Bind] private Label beforeRoomName = null!;
    [Bind] private Image afterRoomIcon = null!;
    [Bind] private Label afterRoomName = null!;
    [Bind] private Label Desc = null!;
    [Bind] private Button changeBtn = null!;

    private Action? changeCb;

    public void Init(int mgrIdx, int roomIdx, Action okCb)
    {
        changeCb = okCb;
        // The card must already work in a room, since that room is looked up here; the opener
        // queues just the cards for which getEquipRoom is above 0.
        RoomInfoData from = Tables.Get<RoomInfo>().GetData(Tables.Get<Card>().getEquipRoom(mgrIdx));
        RoomInfoData to = Tables.Get<RoomInfo>().GetData(roomIdx);
        (beforeRoomIcon.Sprite, beforeRoomName.Text) = (from.Icon(), Loc.Text(from.name));
        (afterRoomIcon.Sprite, afterRoomName.Text) = (to.Icon(), Loc.Text(to.name));
        Desc.Text = Loc.Text("str_card_change_desc", Loc.Text(Tables.Get<Card>().GetData(mgrIdx).name));
        foreach (ItemCard cell in cardItem)
            cell.Init(mgrIdx, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Reads the field at the click, so this one handler serves each later Init with its new
        // callback.
        changeBtn.Clicked += () => changeCb?.Invoke();
    }
}
