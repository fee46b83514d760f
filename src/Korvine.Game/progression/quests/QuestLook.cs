namespace Korvine.Game;

/// <summary>How a quest is worded and pictured, alike in its row, its toast and its popup.</summary>
public static class QuestLook
{
    private const int Percent = 100;

    /// <summary>The share of a target that has been reached, in whole percents. A target of 0 has always been reached.</summary>
    public static float Share(BigInteger value, BigInteger target) =>
        target <= 0 ? 1 : (int)BigInteger.Clamp(value * Percent / target, 0, Percent) / (float)Percent;

    extension(StageQuestData row)
    {
        public string Title => row.Word(row.TypeRow.title);

        public string Description => row.Word(row.TypeRow.desc);

        /// <summary>A card stays a secret until its box is opened.</summary>
        public Sprite? RewardIcon => Config.Instance.GetRewardIcon(
            row.Reward.Kind == Config.RewardType.Card ? (int)Config.RewardType.Gacha : row.reward_type, row.reward_idx);

        public string RewardCount => $"x{row.reward_value}";

        private QuestTypeData TypeRow => Tables.Get<QuestType>().GetData(row.quest_type);

        /// <summary>What has been done beyond the target is not shown: a quest never reads as more than done.</summary>
        /// Both amounts are written as the title writes the goal, so that "Earn 4,200 Coins" counts to 4,200.
        public string ProgressText(BigInteger value)
        {
            Func<BigInteger, string> amount = UtilityVerdane.QuestNotation(row.quest_value);
            return $"{amount(BigInteger.Clamp(value, 0, BigInteger.Max(row.quest_value, 0)))}/{amount(row.quest_value)}";
        }

        public void ShowIcons(Image kind, Image subject)
        {
            int idx = row.quest_object_idx;
            kind.Sprite = Config.Instance.GetDynamicIcon(row.TypeRow.icon);
            subject.Sprite = idx switch
            {
                > 10000 and < 20000 => Config.Instance.GetDynamicIcon(Tables.Get<Currency>().GetData(idx).img),
                > 30000 and < 40000 => Config.Instance.GetDynamicIcon(Tables.Get<RoomInfo>().GetData(idx).icon),
                > 50000 and < 60000 => Config.Instance.GetShopIcon(Tables.Get<Item>().GetData(idx).icon),
                _ => null,
            };
            (kind.Active, subject.Active) = (kind.Sprite is not null, subject.Sprite is not null);
        }

        private string Word(string key) =>
            UtilityVerdane.GetChangePromiseString(Loc.Text(key), row.quest_object_idx, row.quest_value);
    }
}
