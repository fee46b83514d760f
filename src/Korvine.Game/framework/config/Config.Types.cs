namespace Korvine.Game;

public sealed partial class Config
{
    public enum E_ROOMTYPE
    {
        E_CREATE_ROOM = 1,
        E_PHYSICAL_ROOM = 2,
        E_END_ROOM = 3,
        E_ROULETTE_ROOM = 999,
    }

    public enum E_SLOT_STATE
    {
        E_CLOSED = -1,
        E_IDLE = 0,
        E_WAIT_ENTER = 1,
        E_WAIT = 2,
        E_PROCESSING = 3,
    }

    public enum E_CARDTYPE
    {
        Manager = 1,
        Mental = 2,
        Physica = 3,
        Lake = 4,
        StakeOut = 5,
        Roulette = 9,
        MiniGame = 99,
        Forest = 6,
    }

    public enum E_BUFFTYPE
    {
        None = -1,
        Increase_Value = 1,
        Decrease_Price = 2,
        Decrease_Cooltime = 3,
        Increase_Price = 4,
        Produce_Item = 5,
        Increase_Minigame_Stat = 6,
    }

    /// <summary>The numbers are saved; the names are those of the files in <c>content/text</c>.</summary>
    public enum Language
    {
        none = -1,
        en = 0,
        ko = 1,
        ja = 2,
        de = 3,
        fr = 4,
        es = 5,
        pt = 6,
        id = 7,
        th = 8,
        zh_cn = 9,
        zh_tw = 10,
        vi = 11,
    }

    public enum RewardType
    {
        Currency = 1,
        Card = 2,
        CardBox = 3,
        Item = 4,
        Gacha = 5,
        TimeWarp = 6,
    }

    public enum QuestNotiType
    {
        Gacha = 1,
        CardLevelup = 2,
        Roulette = 3,
    }

    /// <summary>A buff and its strength, mostly a percentage of which 100 changes nothing.</summary>
    public readonly record struct buffInfo(E_BUFFTYPE buffType, int buffValue)
    {
        public buffInfo(int type, int value) : this((E_BUFFTYPE)type, value)
        {
        }
    }

    /// <summary>A count of one currency, card, item or draw; <c>type</c> is a <see cref="RewardType"/>.</summary>
    public readonly record struct RewardItem(int type, int idx, int count)
    {
        public RewardItem(RewardType type, int idx, int count) : this((int)type, idx, count)
        {
        }

        public RewardType Kind => (RewardType)type;
    }

    /// <summary>What a card's next level asks: spare copies to hold and hotdogs to pay.</summary>
    public readonly record struct CardUpgradeInfo(int needCard, int needCurrency);
}
