using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>How well the player's cards suit a room.</summary>
public static class CardRanking
{
    /// <summary>0 for a card that is not owned.</summary>
    public static int Level(int cardIdx) => User.GetManagerData(cardIdx)?.ManagerLv ?? 0;

    /// <summary>The value for its price that a card gives a room, by its own buff and its special one.</summary>
    public static float Strength(int cardIdx, int roomIdx)
    {
        (float value, float price) = (1, 1);
        BuffManager buffs = Root.BuffManager;
        foreach (buffInfo buff in new[] { buffs.GetCardBuff(cardIdx), buffs.GetEquipCardSpecialBuff(roomIdx, cardIdx) })
        {
            if (buff.buffType == E_BUFFTYPE.Increase_Value)
                value = value * buff.buffValue / 100;
            else if (buff.buffType == E_BUFFTYPE.Decrease_Price)
                price = price * buff.buffValue / 100;
        }

        return value / price;
    }

    /// <summary>The cards that auto-equip may take, best first. Those above the demand are kept for their own rooms.</summary>
    public static IEnumerable<int> AutoEquipOrder(IEnumerable<CardData> owned, int roomIdx)
    {
        int demand = User.AutoDemand(roomIdx).CardLevel;
        return owned
            .Where(card => card.CardType == E_CARDTYPE.Roulette || card.buff_object == roomIdx || Level(card.idx) <= demand)
            .OrderByDescending(card => card.buff_object == roomIdx)
            .ThenByDescending(card => Level(card.idx))
            .ThenBy(card => Tables.Get<Card>().getEquipRoom(card.idx) > 0)
            .ThenByDescending(card => card.grade)
            .ThenBy(card => card.idx)
            .Select(card => card.idx);
    }
}
