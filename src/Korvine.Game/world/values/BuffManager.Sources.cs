using static Korvine.Game.Config;

namespace Korvine.Game;

public sealed partial class BuffManager
{
    private static readonly buffInfo noBuff = new(E_BUFFTYPE.None, 100);

    public buffInfo GetAbilityBuffForRoom(int roomIdx) =>
        LearntValue(roomIdx) is { } value ? new(E_BUFFTYPE.Increase_Value, value) : new(E_BUFFTYPE.None, 1);

    /// <summary>Of a room or an <see cref="AbilityType"/>. An unlearnt ability has a value that changes nothing.</summary>
    public buffInfo GetAbilityBuffValue(int type_idx) => LearntValue(type_idx) is { } value
        ? new(Tables.Get<RoomInfo>().Contains(type_idx) ? E_BUFFTYPE.Increase_Value : E_BUFFTYPE.None, value)
        : new(E_BUFFTYPE.None, AbilityType.IsAdded(type_idx) ? 0 : 100);

    /// <summary>What a card gives in any room, at the level that the player has.</summary>
    public buffInfo GetEquipCardBuff(int cardIdx) => LevelBuff(cardIdx, level: 0, valueOfOtherTypes: 100);

    /// <summary>What a card gives at a level; 0 stands for the level that the player has.</summary>
    public buffInfo GetCardBuff(int cardIdx, int cardLv = 0) => LevelBuff(cardIdx, cardLv, valueOfOtherTypes: 1);

    /// <summary>What a card gives on top in its own room.</summary>
    public buffInfo GetEquipCardSpecialBuff(int roomIdx, int cardIdx) =>
        Tables.Get<Card>().Find(cardIdx) is { } card && card.buff_object == roomIdx
            ? new(card.buff_type, card.buff_value)
            : noBuff;

    /// <summary>The first (0) or second (1) set bonus of a room, when enough of the cards belong there.</summary>
    public buffInfo GetEquipCardSetBuff(int roomIdx, IReadOnlyCollection<int>? cardList, int order)
    {
        IReadOnlyList<CardSetBuffData> sets = Tables.Get<CardSetBuff>().RowsOf(roomIdx);
        if (cardList is not { Count: > 0 } || sets.Count < 2)
            return noBuff;

        int atHome = cardList.Count(card => Tables.Get<Card>().Find(card)?.buff_object == roomIdx);
        return atHome >= sets[order].set_count ? new(sets[order].buff_type, sets[order].buff_value) : noBuff;
    }

    private static buffInfo GetRebirthBuff(int managerType) =>
        managerType <= (int)E_CARDTYPE.Physica && Tables.Get<CardRebirth_Ability>().Find((managerType, User.Rebirth)) is { } bonus
            ? new(bonus.buff_type, bonus.buff_value)
            : noBuff;

    private static buffInfo GetBoostBuff() =>
        User.isInBoost() ? new(E_BUFFTYPE.Increase_Value, MultiplierOf(User.InUseBoostTokenIDX.Value) * 100) : noBuff;

    /// <summary>What all rooms share: the two buffs for clearing the stage before, and the boost.</summary>
    private static buffInfo[] StageBuffs() =>
        !GameRoot.isEventMode && Tables.Get<StageClear>().Find(Root.CurStageIdx - 1) is { } clear
            ? [new(clear.buff_type_1, clear.buff_value_1), new(clear.buff_type_2, clear.buff_value_2), GetBoostBuff()]
            : [GetBoostBuff()];

    private static int? LearntValue(int typeIdx)
    {
        IReadOnlyList<Qor.AbilityData> abilities = Tables.Get<Ability>().DataList;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i] is var row && row.type_idx == typeIdx)
                return row.basic_value + row.upgrade_value * (User.GetAbilityData(row.idx)?.AbilityLv - 1);
        }

        return null;
    }

    private static buffInfo LevelBuff(int cardIdx, int level, int valueOfOtherTypes)
    {
        if (cardIdx <= 0)
            return noBuff;
        if (level <= 0)
            level = User.GetManagerData(cardIdx)?.ManagerLv ?? 1;

        CardData card = Tables.Get<Card>().GetData(cardIdx);
        return new buffInfo(card.BonusType, card.BonusType switch
        {
            E_BUFFTYPE.Increase_Value => CardExtension.UpgradeValueTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Decrease_Price => CardExtension.UpgradePriceTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Decrease_Cooltime => CardExtension.UpgradeSpeedTD(card.grade, level).bonus_value,
            E_BUFFTYPE.Increase_Minigame_Stat => CardExtension.UpgradeMiniTD(card.grade, level).power_value,
            _ => valueOfOtherTypes,
        });
    }
}
