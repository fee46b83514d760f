/*
 * Shows the track step whose order is one above the player's saved level and, on confirm, records
 * it as cleared. Showing caches the step in questData; confirming looks it up again and goes on
 * only if both agree. The reward flights run on the root, so they outlast the popup, which hides
 * right after starting them.
 */
namespace Korvine.Game;

/// <summary>Clears the next step of the event's track. Its rewards only fly home, where they are collected later.</summary>
[UIPath("UI/Popup/PopupEventQuest")]
public sealed class PopupEventQuest : UIBase
{
    [Bind] private Label Title = null!;
    [Bind] private ItemGoodsReward normalReward = null!;
    [Bind] private ItemGoodsReward premiumReward = null!;
    [Bind] private Button confirmBtn = null!;
    [Bind] private Button premiumBtn = null!;
    [Bind] private Node LockIcon = null!;

    private EventQuestData? questData;

    private static EventQuestData? NextStep =>
        EventTrack.StepsOf(User.EventIdx.Value).FirstOrDefault(step => step.order == User.EventMainQuestLv.Value + 1);

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        questData = NextStep;
        // With no step left, the earlier texts stay and confirming only hides the popup.
        if (questData is null)
            return;

        Title.Text = Loc.Text("str_popup_title_event_quest_clear", questData.order);
        normalReward.Set(questData.Reward);
        premiumReward.Set(questData.PassReward);
        RefreshEventPass();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmBtn.Clicked += OnClickConfirm;
        premiumBtn.Clicked += () => UI.OpenUI<PopupEventPremiumPassInfo>(OnClose: RefreshEventPass);
    }

    /// <summary>
    /// Runs on show and again when the pass popup closes, so a pass gained there removes lock and
    /// button.
    /// </summary>
    private void RefreshEventPass() => premiumBtn.Active = LockIcon.Active = !Root.ShopSystem.HasPass;

    private void OnClickConfirm()
    {
        // The track may have moved on since the popup was filled.
        if (questData is not { } step || step != NextStep)
        {
            Hide();
            return;
        }

        // Progress of 130 against a clear_value of 100 carries 30 over; a shortfall leaves the
        // popup open and changes nothing.
        BigInteger surplus = User.EventMainQuestValue.Value - step.clear_value;
        if (surplus < 0)
            return;

        User.SetEventMainQuest(step.order, surplus);
        RewardFan.Play(
            Root.ShopSystem.HasPass ? [step.Reward, step.PassReward] : [(Reward)step.Reward],
            UI.GetUI<HUDQuest>()?.GetEventRewardPos() ?? Node.WorldPosition,
            _ => RewardFan.HomeButton);
        Hide();
        Ads.ShowInterstitialAD();
    }
}
