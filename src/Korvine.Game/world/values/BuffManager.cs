using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>
/// Every value that a room shows, charges or runs on passes through here. It keeps the buffs of each room of the stage
/// being played, and runs the boost timer.
/// </summary>
public sealed partial class BuffManager
{
    private readonly Dictionary<int, buffInfo[]> buffs = [];
    private readonly Subject<int> abilityApplied = new();

    private static IEnumerable<int> RoomsOfStage => User.Mode.StageData?.RoomState.Keys ?? Enumerable.Empty<int>();

    /// <summary>Call after every load of stage data.</summary>
    public void Init()
    {
        ResumeBoost();
        buffs.Clear();
        RefreshAllBuffs();
    }

    public void RefreshAllBuffs()
    {
        foreach (int roomIdx in RoomsOfStage)
            CalculateBuffData(roomIdx);
    }

    /// <summary>The type of an ability whose level has changed, once the values derived from it have been worked out.</summary>
    public Observable<int> AbilityApplied => abilityApplied;

    /// <summary>Tells whoever shows a value of the ability that it has changed.</summary>
    public void AnnounceAbility(int type) => abilityApplied.OnNext(type);

    /// <summary>A card has entered or left the room.</summary>
    public void RefreshManager(int roomIdx) => CalculateBuffData(roomIdx);

    /// <summary>Lists a room's buffs anew. The event roulette has no list: see <see cref="GetRouletteBuffData"/>.</summary>
    public void CalculateBuffData(int roomIdx)
    {
        if (Root.RoomData(roomIdx) is { } room)
            buffs[roomIdx] = BuffsWith(roomIdx, room.Cards());
    }

    /// <summary>Changes the step in place, as the methods below do.</summary>
    public StageUpgradeAlreadyData GetBuffValue(int roomIdx, StageUpgradeAlreadyData step) =>
        buffs.TryGetValue(roomIdx, out buffInfo[]? list) ? Apply(list, roomIdx, step) : step;

    /// <summary>A room or the event roulette as it would be without its managers.</summary>
    public StageUpgradeAlreadyData GetBuffValueExceptCard(int roomIdx, StageUpgradeAlreadyData step) =>
        GetBuffValueWithCards(roomIdx, [], step);

    /// <summary>A room or the event roulette as it would be with these managers in place of its own.</summary>
    public StageUpgradeAlreadyData GetBuffValueWithCards(
        int roomIdx, IReadOnlyCollection<int> cards, StageUpgradeAlreadyData step)
    {
        bool isRoulette = Tables.Get<RoomInfo>().GetData(roomIdx).RoomType == E_ROOMTYPE.E_ROULETTE_ROOM;
        return Apply(isRoulette ? [.. cards.Select(GetEquipCardBuff)] : BuffsWith(roomIdx, cards), roomIdx, step);
    }

    /// <summary>Only its managers' own buffs reach the event roulette.</summary>
    public StageUpgradeAlreadyData GetRouletteBuffData(int roomIdx, StageUpgradeAlreadyData step)
    {
        EventRouletteData wheel = User.EvtRouletteData;
        return Apply(
            [GetEquipCardBuff(wheel.Manager), GetEquipCardBuff(wheel.Manager2), GetEquipCardBuff(wheel.Manager3)], roomIdx, step);
    }

    private buffInfo[] BuffsWith(int roomIdx, IReadOnlyCollection<int> cards)
    {
        List<buffInfo> list = [.. StageBuffs(), GetAbilityBuffForRoom(roomIdx)];
        foreach (int card in cards)
        {
            list.Add(GetEquipCardBuff(card));
            list.Add(GetEquipCardSpecialBuff(roomIdx, card));
            list.Add(GetRebirthBuff(Tables.Get<Card>().GetData(card).type));
        }

        list.Add(GetEquipCardSetBuff(roomIdx, cards, 0));
        list.Add(GetEquipCardSetBuff(roomIdx, cards, 1));
        return [.. list.Where(buff => buff.buffType != E_BUFFTYPE.None)];
    }

    // Each buff truncates before the next is applied, so their order is part of the result.
    private static StageUpgradeAlreadyData Apply(ReadOnlySpan<buffInfo> list, int roomIdx, StageUpgradeAlreadyData step)
    {
        foreach ((E_BUFFTYPE type, int percent) in list)
        {
            switch (type)
            {
                case E_BUFFTYPE.Increase_Value:
                    step.ObjectValue = step.ObjectValue * percent / 100;
                    break;
                case E_BUFFTYPE.Decrease_Price or E_BUFFTYPE.Increase_Price:
                    step.UpgradePrice = step.UpgradePrice * percent / 100;
                    break;
                case E_BUFFTYPE.Decrease_Cooltime:
                    step.ProductionSpeed = step.ProductionSpeed * percent / 100;
                    break;
            }
        }

        step.ProductionSpeed = Math.Max(step.ProductionSpeed, Tables.Get<RoomInfo>().GetData(roomIdx).min_speed);
        return step;
    }
}
