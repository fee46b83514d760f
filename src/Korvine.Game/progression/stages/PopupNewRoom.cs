namespace Korvine.Game;

/// <summary>Presents the room that has just been opened: what it makes of the piece from the room before.</summary>
[UIPath("UI/Popup/PopupNewRoom")]
public sealed class PopupNewRoom : UIBase
{
    [Bind] private Image beforeFurniture = null!;
    [Bind] private Image afterFurniture = null!;
    [Bind] private Image roomIcon = null!;
    [Bind] private Label roomName = null!;
    [Bind] private Label beforeValue = null!;
    [Bind] private Label afterValue = null!;
    [Bind] private Image[] Coin = [];

    public void Show(int roomIdx)
    {
        Sound.PlaySound("new_card");
        int layer = Tables.Get<StageInfo>().GetLayerByObjIdx(Root.CurStageIdx, roomIdx);
        ShowPiece(beforeFurniture, beforeValue, layer - 1);
        ShowPiece(afterFurniture, afterValue, layer);
        foreach (Image coin in Coin)
            coin.Sprite = UtilityVerdane.ModeMoneyIcon;

        RoomInfoData room = Tables.Get<RoomInfo>().GetData(roomIdx);
        roomIcon.Sprite = Config.Instance.GetDynamicIcon("Dynamic_Icon_Room_" + room.room_name);
        roomName.Text = Loc.Text(room.name);
    }

    private static void ShowPiece(Image furniture, Label value, int layer)
    {
        StageInfoData row = Tables.Get<StageInfo>().GetData(Root.CurStageIdx, layer);
        furniture.Sprite = Config.Instance.GetFuniturImg($"furniture_{row.furiture_idx:D3}");
        furniture.SetNativeSize();
        BigInteger worth = InGame.GetPrisonRoomByIdx(row.object_idx)?.CurUpgradeInfo.ObjectValue ?? 0;
        value.Text = "+" + Utility.CalculateMoneyToString(worth);
    }
}
