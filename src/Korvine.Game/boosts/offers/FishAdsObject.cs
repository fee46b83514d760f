/*
 * Displays the fish offer's state and opens PopupAdsFish on a click. It does no timing itself:
 * FishAdSystem publishes the remaining seconds through the record, and UpdateRemainTime redraws
 * from them while the component is enabled.
 */
using R3;

namespace Korvine.Game;

/// <summary>The fish in the garden's pond. It leaps when it has hotdogs to give, and until then shows the wait.</summary>
public sealed class FishAdsObject : Component
{
    [Bind] private Button btn = null!;
    [Bind] private Image CoolTime = null!;
    [Bind] private Image RewardIcon = null!;
    [Bind] private Image icon = null!;
    [Bind] private Label text = null!;
    [Bind] private Node Leaping = null!;
    [Bind] private Node Lurking = null!;

    /// <summary>
    /// Taken from the mode that is current at creation, and not looked up again afterwards.
    /// </summary>
    private FreeFishData record = null!;

    protected override void OnCreate()
    {
        record = User.Mode.FishData;
        RewardIcon.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, User.Mode.HotdogIdx);
        btn.Clicked += OnClickBtn;
        ToastMessagePopup.ExplainRefusal(btn, () =>
            ("", Loc.Text("str_toast_fish_wait", Utility.GetTimeStringFormattingShort(record.RemainTimeProperty.Value))));
    }

    protected override void OnEnable() => record.RemainTimeProperty.Subscribe(UpdateRemainTime).AddTo(UntilDisabled);

    private static void OnClickBtn() => UI.OpenUI<PopupAdsFish>();

    private void UpdateRemainTime(int time)
    {
        // FishAdSystem publishes -1 for a claimable offer and positive seconds for a wait.
        bool isReady = time <= 0;
        btn.Interactable = Leaping.Active = isReady;
        Lurking.Active = CoolTime.Node.Require<ColorEffect>().Enabled = !isReady;
        // Fills up as the wait passes: 30 seconds left of 120 gives 0.75. The cast keeps the
        // division from being done in whole numbers.
        CoolTime.FillAmount = isReady ? 1 : 1 - (float)time / Root.FishADSystem.fish_ads_cooltime;
        icon.Sprite = isReady ? RewardIcon.Sprite : Config.Instance.GetDynamicIcon("Dynamic_Icon_Clock");
        text.Text = isReady ? $"{record.fish_cnt}" : Utility.GetTimeStringFormattingShort(time);
    }
}
