namespace Qor;

/// <summary>Where a card works, what its levels cost and yield, and which card the shop offers.</summary>
public static class CardExtension
{
    public static CardUpgrade_ValueData UpgradeValueTD(int grade, int level) =>
        Tables.Get<CardUpgrade_Value>().GetData(grade, level);

    public static CardUpgrade_CostData UpgradePriceTD(int grade, int level) =>
        Tables.Get<CardUpgrade_Cost>().GetData(grade, level);

    public static CardUpgrade_SpeedData UpgradeSpeedTD(int grade, int level) =>
        Tables.Get<CardUpgrade_Speed>().GetData(grade, level);

    public static CardUpgrade_MiniData UpgradeMiniTD(int grade, int level) =>
        Tables.Get<CardUpgrade_Mini>().GetData(grade, level);

    public static CardUpgrade_ProduceData UpgradeProduceTD(int cardIdx) => Tables.Get<CardUpgrade_Produce>().GetData(cardIdx);

    /// <summary>The room of the current stage in which a card works, the event roulette included; else -1.</summary>
    public static int getEquipRoom(this Card tableData, int cardIdx)
    {
        if (User.Mode.StageData?.RoomState.Values.FirstOrDefault(room => room.Holds(cardIdx)) is { } room)
            return room.RoomIndex;
        return GameRoot.isEventMode && User.EvtRouletteData.Holds(cardIdx) ? User.EvtRouletteData.RouletteIdx : -1;
    }

    /// <summary>What the step from <paramref name="level"/> to the next asks. Copies are held, never used up.</summary>
    public static Config.CardUpgradeInfo GetUpgradeData(this Card tableData, int cardIdx, int level)
    {
        CardData card = tableData.GetData(cardIdx);
        return card.BonusType switch
        {
            Config.E_BUFFTYPE.Increase_Value => UpgradeValueTD(card.grade, level).Step,
            Config.E_BUFFTYPE.Decrease_Price => UpgradePriceTD(card.grade, level).Step,
            Config.E_BUFFTYPE.Decrease_Cooltime => UpgradeSpeedTD(card.grade, level).Step,
            Config.E_BUFFTYPE.Increase_Minigame_Stat => UpgradeMiniTD(card.grade, level).Step,
            Config.E_BUFFTYPE.Produce_Item => UpgradeProduceTD(cardIdx).StepAt(level),
            _ => default,
        };
    }

    public static int MaxLevel(this CardData card) => card.CardType == Config.E_CARDTYPE.StakeOut
        ? Math.Min(UpgradeProduceTD(card.idx).max_level, Config.MAX_MANAGER_LEVEL)
        : Config.MAX_MANAGER_LEVEL;

    /// <summary>What a stake-out card of a level yields in one cycle.</summary>
    public static Config.RewardItem RewardAt(this CardUpgrade_ProduceData producer, int level) =>
        new(producer.reward_type, producer.reward_idx, Compound(producer.reward_value, producer.value_upgrade, level));

    /// <summary>One of the owned cards for the shop to offer, other than <paramref name="ignoreIdx"/>; else a fallback.</summary>
    public static int GetRandomCardIdx(
        this Card tableData, IReadOnlyCollection<int>? ignoreIdx, int stageIdx, bool isEventMode, IEnumerable<int> ownedCards)
    {
        int band = tableData.DataList.Select(card => card.shop_stage).Distinct()
            .LastOrDefault(from => from > 0 && from <= stageIdx);
        CardData[] candidates = [.. ownedCards.Except(ignoreIdx ?? []).Select(idx => tableData.GetData(idx))
            .Where(card => card.shop_ratio != 0 && card.ExistsIn(isEventMode))
            .Where(card => isEventMode || card.shop_stage <= 0 || card.shop_stage == band)];

        CardData? offer = candidates is [var only] ? only : WeightedDraw.Pick(candidates, card => card.shop_ratio);
        return offer?.idx ?? (isEventMode ? Config.EVENT_FALLBACK_CARD_IDX : Config.FALLBACK_CARD_IDX);
    }

    private static Config.CardUpgradeInfo StepAt(this CardUpgrade_ProduceData producer, int level)
    {
        // The increment grows unrounded; only what each level adds to the threshold is rounded up.
        int copies = producer.need_card_count;
        float increment = copies;
        for (int step = 1; step < level; step++)
        {
            increment = increment * producer.count_upgrade / 100;
            copies += (int)MathF.Ceiling(increment);
        }

        return new Config.CardUpgradeInfo(copies, Compound(producer.upgrade_cost, producer.cost_upgrade, level));
    }

    private static int Compound(int amount, int percent, int level)
    {
        for (int step = 1; step < level; step++)
            amount = (int)MathF.Ceiling((float)percent * amount / 100);
        return amount;
    }
}
