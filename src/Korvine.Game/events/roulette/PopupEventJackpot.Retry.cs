using R3;

namespace Korvine.Game;

// Another spin after a miss, for a ticket or for gems.
public sealed partial class PopupEventJackpot
{
    [Bind] private Button RetryTicketBtn = null!;
    [Bind] private Image RetryTicketImg = null!;
    [Bind] private Label RetryTicketText = null!;
    [Bind] private Button RetryCashBtn = null!;
    [Bind] private Label RetryCashText = null!;
    [Bind] private Label RetryCashCntText = null!;

    private IDisposable? countdown;

    protected override void OnDisable() => StopCountdown();

    private void SetFailedButton()
    {
        StopCountdown();
        RetryCashBtn.Interactable = User.CheckEnableRetryJackpot();
        int tickets = User.Mode.FindItem(Config.JACKPOT_TICKET)?.Count ?? 0;
        (RetryTicketBtn.Active, RetryCashBtn.Active) = (tickets > 0, tickets <= 0);
        RetryTicketImg.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Item, Config.JACKPOT_TICKET);
        RetryTicketText.Text = $"{tickets}/1";
        RetryCashText.Text = $"{Define.Value("jackpot_retry_gem_cost")}";
        RetryCashCntText.Text = $"{Loc.Text("str_remaining_chance")} {User.RemainJackpotRetryCnt}";
        if (RetryCashBtn.Active && User.RemainJackpotRetryCnt <= 0)
            countdown = User.JackpotRetryResetTime.Subscribe(_ => UpdateRemainTime());
    }

    // The observable only sets the pace. It is up to a second old, so it may still speak of the reset before this one.
    private void UpdateRemainTime()
    {
        int left = TimeSystem.SecondsUntil(User.JackpotRetryNextResetTime, TimerSystem.SecondsPerDay);
        if (left <= 0)
            SetFailedButton();
        else
            RetryCashCntText.Text = $"{Loc.Text("str_reset_in")} {Utility.GetTimeStringFormattingShort(left)}";
    }

    private void StopCountdown() => countdown?.Dispose();

    // Either the day's retries are spent, or the gems fall short of one.
    private static void ExplainNoRetry()
    {
        if (User.RemainJackpotRetryCnt <= 0)
            ToastMessagePopup.Open("", "str_toast_jackpot_no_tries");
        else
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
    }

    private void OnClickRetry()
    {
        JackpotRetry paidWith = User.RetryJackpot();
        if (paidWith == JackpotRetry.Refused)
            SetFailedButton();
        else
            RunRoulette(retryType: paidWith);
    }
}
