using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>The balloon and toasts that say what a room's managers do together, after an equip or a level-up.</summary>
/// <param name="cards">The room's places. The first manager among them says which buff each line is about.</param>
/// <param name="setAuto">Adds that the room runs by itself.</param>
internal sealed class StaffAnnouncement(int roomIdx, IEnumerable<int> cards, bool setAuto)
{
    private readonly RoomInfoData room = Tables.Get<RoomInfo>().GetData(roomIdx);
    private readonly int[] managers = [.. cards.Where(card => card > 0)];

    /// <summary>Gives the screen, which the caller has taken over, back when the balloon has finished.</summary>
    public void Show(Node balloonAt, Node toastsAt, Action<bool> enableManagers)
    {
        List<buffInfo> buffList = [];
        List<Action<Image?>> actionList = [];
        AddLine("str_officer_hire_text_2", Combine(card => Root.BuffManager.GetCardBuff(card)));
        AddLine("str_officer_hire_text_3", Combine(card => Root.BuffManager.GetEquipCardSpecialBuff(room.idx, card)));
        if (setAuto)
            actionList.Add(_ => InGame.ShowSmallToast(Loc.Text("str_officer_hire_text_1", Loc.Text(room.name)), toastsAt));

        InGame.ShowEffectUpBalloon(
            balloonAt, setAuto ? Loc.Text("str_automate_short") : "", buffList, actionList, Restore, FistText: "");

        void AddLine(string textKey, buffInfo buff)
        {
            if (buff.buffType == E_BUFFTYPE.None)
                return;

            buffList.Add(buff);
            actionList.Add(icon =>
            {
                if (room.RoomType == E_ROOMTYPE.E_END_ROOM && buff.buffType == E_BUFFTYPE.Increase_Value)
                    icon?.Sprite = Config.Instance.GetDynamicIcon(BusMoneyIconName);
                InGame.ShowSmallToast(Loc.Text(textKey, CardLooks.BuffName((int)buff.buffType), buff.buffValue / 100f), toastsAt);
            });
        }

        void Restore()
        {
            enableManagers(true);
            InGame.TakeOverScreen(false);
        }
    }

    // Buffs of other kinds stay out of the product, or a discount would read as lost value.
    private buffInfo Combine(Func<int, buffInfo> buffOf)
    {
        if (managers is not [var first, ..])
            return new buffInfo(E_BUFFTYPE.None, 100);

        E_BUFFTYPE type = buffOf(first).buffType;
        int[] percents = [.. managers.Select(buffOf).Where(buff => buff.buffType == type).Select(buff => buff.buffValue)];
        BigInteger product = percents.Aggregate(BigInteger.One, (total, percent) => total * percent);
        return new buffInfo(type, int.CreateSaturating(product / BigInteger.Pow(100, percents.Length - 1)));
    }
}
