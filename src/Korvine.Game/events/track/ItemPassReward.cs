namespace Korvine.Game;

/// <summary>One step of the event's track: how far it has come, its free reward and the one that a pass unlocks.</summary>
public sealed class ItemPassReward : Component
{
    [Bind] private ItemGoodsReward normalReward = null!;
    [Bind] private ItemGoodsReward passReward = null!;
    [Bind] private Animator LockIcon = null!;
    [Bind] private Label RewardStep = null!;
    [Bind] private Label RewardStep2 = null!;
    [Bind] private Image progressGauge = null!;
    [Bind] private Label endValue = null!;
    [Bind] private Node compObj = null!;
    [Bind] private Node lastHideObj = null!;

    private bool isCleared;
    private int order;

    protected override void OnCreate()
    {
        normalReward.Node.Require<Button>().Clicked += () => ExplainReward(isPass: false);
        passReward.Node.Require<Button>().Clicked += () => ExplainReward(isPass: true);
    }

    /// <param name="step">The row of the track to show.</param>
    /// <param name="isLast">Whether the track ends with it.</param>
    /// <param name="setCheck">False for a mere preview, which shows none of the player's progress.</param>
    public void Set(EventQuestData step, bool isLast, bool setCheck)
    {
        int cleared = User.EventMainQuestLv.Value;
        order = step.order;
        isCleared = setCheck && step.order <= cleared;
        bool isNext = setCheck && step.order == cleared + 1;

        RewardStep.Text = RewardStep2.Text = $"{step.order}";
        endValue.Text = Utility.CalculateMoneyToString(step.clear_value);
        progressGauge.FillAmount = isCleared ? 1 : isNext ? QuestLook.Share(User.EventMainQuestValue.Value, step.clear_value) : 0;
        compObj.Active = isCleared;
        lastHideObj.Active = !isLast;
        normalReward.Set(step.Reward, isCleared);
        passReward.Set(step.PassReward, isCleared && Root.ShopSystem.HasPass);
        LockIcon.Active = !Root.ShopSystem.HasPass;
    }

    // The track only shows its rewards: a tap on one that is not won yet says what wins it.
    private void ExplainReward(bool isPass)
    {
        if (isPass && !Root.ShopSystem.HasPass)
            ToastMessagePopup.Open("", "str_toast_track_pass");
        else if (!isCleared)
            ToastMessagePopup.OpenText("", Loc.Text("str_toast_track_step", order));
    }

    public void SetLock() => LockIcon.Active = true;

    /// <summary>Shows what a pass that has just been bought is worth. The lock's animation ends with the lock gone.</summary>
    public void Unlock()
    {
        passReward.SetCheck(isCleared);
        if (LockIcon.Active)
            LockIcon.SetTrigger("Unlock");
    }
}
