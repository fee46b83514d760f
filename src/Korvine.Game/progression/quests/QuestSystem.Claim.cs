namespace Korvine.Game;

public sealed partial class QuestSystem
{
    private const int LastFunnelStage = 3;
    private const int FirstCardStage = 2;
    private const int FirstCardOrder = 1;

    /// <summary>Whether an advertisement follows the reward of the quest that has just been claimed.</summary>
    public static bool IsInterstitialDue =>
        Define.Value("interstitial_ad_quest") is > 0 and var every
        && User.Mode.ReceivedQuestCount is > 0 and var received && received % every == 0;

    /// <summary>Whether a quest is finished and unclaimed. One of a list that has since been replaced never is.</summary>
    public bool CanClaim(QuestData quest) =>
        !quest.ReceviedReward && Quests.Contains(quest) && quest.QuestValue >= RowOf(quest.QuestOrder)?.quest_value;

    /// <summary>Marks a quest as received and owes its reward, in one save, and then presents the reward.</summary>
    public void Claim(QuestData quest)
    {
        if (!CanClaim(quest) || RowOf(quest.QuestOrder) is not { } row)
            return;

        quest.ReceviedReward = true;
        Report(row);
        Sound.PlaySound("quest_clear");
        if (row.Reward.Kind == Config.RewardType.Card)
        {
            OpenCardBox(row);
            HideClaimedRows();
        }
        else if (row.Reward.Kind == Config.RewardType.Gacha)
        {
            User.SetReward(row.Reward, refreshHUD: true);
            HideClaimedRows();
        }
        else
        {
            OwedTicket ticket = User.Owed.Owe(User.Rewards.WarpToMoney(row.Reward));
            PopupReward.Open(ticket, PopupReward.REWARD_TYPE.QUEST, () =>
            {
                HideClaimedRows();
                User.EarnPiggyCash(Screen.Rect.Center);
            });
        }
    }

    private static void HideClaimedRows() => UI.GetUI<HUDQuest>()?.HideClaimed();

    private static void OpenCardBox(StageQuestData row) =>
        PopupGacha.OpenReward(User.Owed.Owe(row.Reward), () => User.Owed.Owe(row.Reward), onClose: () =>
        {
            if (row is { stage: FirstCardStage, order: FirstCardOrder })
                Root.TutorialSystem.StartTutorial(TutorialKey.Five);
            User.EarnPiggyCash(Screen.Rect.Center);
        });

    // Both events name the normal game's stage, also for a quest of the event.
    private static void Report(StageQuestData row)
    {
        int stage = User.StageIdx.Value;
        if (stage <= LastFunnelStage)
            Analytics.SendToAll($"m_funnel_stage{stage}_quest{row.order}_clear");
        Analytics.Send("m_quest_clear", ("stage", $"{stage:D3}"), EventParameter.Season, ("order", $"{row.order}"));
    }
}
