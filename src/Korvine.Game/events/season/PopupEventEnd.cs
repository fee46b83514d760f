/*
 * Settles a finished season in one popup. On showing, it displays the event hotdogs, what they
 * convert to and the rewards of the cleared steps. The button and any other call to Hide take the
 * same path: play the conversion effect, clear the event data, then close.
 */
namespace Korvine.Game;

/// <summary>Closes a season that is over: it turns the event's hotdogs into normal ones and wipes the rest.</summary>
[UIPath("UI/Popup/PopupEventEnd")]
public sealed class PopupEventEnd : UIBase
{
    [Bind] private Label titleText = null!;
    [Bind] private RewardShelf rewardScroll = null!;
    [Bind] private ItemGoodsReward beforeHotdog = null!;
    [Bind] private ItemGoodsReward afterHotdog = null!;
    [Bind] private Button btnGet = null!;

    /// <summary>
    /// A percentage, rounded down: 250 hotdogs at a rate of 30 give 75. The cast comes before the
    /// multiplication so that a large count can't overflow an int.
    /// </summary>
    private static long ConvertedHotdogs => (long)User.GetEventHotdogCnt() * Define.Value("event_hotdog_exchange_rate") / 100;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        titleText.Text = EventManager.EndTitle();
        ShowHotdogs(beforeHotdog, Config.EVENT_HOTDOG_ITEM_IDX, User.GetEventHotdogCnt());
        ShowHotdogs(afterHotdog, Config.HOTDOG_ITEM_IDX, ConvertedHotdogs);
        // Orders start after 0, so this lists each cleared step. The cells are only display,
        // marked as received.
        rewardScroll.Fill([.. PlayerSeason.ClearedAfter(0).Select(step => step.Reward)], marked: true);
    }

    /// <summary>There is no leaving without settling.</summary>
    public override void Hide()
    {
        // A second call, such as a double tap, must not settle again.
        if (IsClosed)
            return;

        OnChangeHotdog();
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnGet.Clicked += Hide;
    }

    private static void ShowHotdogs(ItemGoodsReward cell, int idx, long count) =>
        cell.Set((int)Config.RewardType.Currency, idx, count, viewParticle: true, isCheck: false, setGray: false);

    private void OnChangeHotdog()
    {
        // Computed from the live event count, so it has to be read before ClearEventData runs.
        long converted = ConvertedHotdogs;
        if (converted > 0)
        {
            UtilityVerdane.PlayGoodsEffect(
                afterHotdog.Node.WorldPosition, (int)Config.RewardType.Currency, Config.HOTDOG_ITEM_IDX, converted);
        }

        User.ClearEventData();
    }
}
