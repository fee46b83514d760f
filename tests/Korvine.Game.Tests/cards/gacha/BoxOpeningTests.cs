/*
 * Opens card boxes from chests and rewards, and checks that what is paid, shown and finally owned
 * agree. OpenChest sets the purse and opens the chest, TapBox or SkipToBoxSummary moves through
 * the reveal, and Collect closes the summary. The cards enter the inventory when the summary is
 * closed, or after a restart if the game was killed before that. InBox and Inventory count copies
 * in the same way, so they can be compared directly. The last test leaves the popups aside and
 * measures the odds of the draw itself.
 */
using Korvine.Engine;
using Qor;
using static Korvine.Game.Config;
using static Korvine.Tools.Packaged;

namespace Korvine.Game.Tests;

public sealed class BoxOpeningTests : GameFixture
{
    private const int GemPrice = 60;
    private const int NormalCards = 1001;

    /// <summary>
    /// ManagerCount holds the spare copies alone, so the card itself adds one.
    /// </summary>
    private static int Copies => User.Mode.ManagerData.Sum(card => card.ManagerCount + 1);

    private static (int Keys, int Gems) Purse => (User.Mode.FindItem(GOLD_KEY_ITEM_IDX)?.Count ?? 0, User.Cash.Value);

    private static Dictionary<int, int> Inventory =>
        User.Mode.ManagerData.ToDictionary(card => card.ManagerIdx, card => card.ManagerCount + 1);

    /// <summary>
    /// Needs the box popup to be open, and one line for each card, since ToDictionary throws on a
    /// repeated key.
    /// </summary>
    private static Dictionary<int, int> InBox =>
        UI.GetUI<PopupGacha>()!.RandomGroupDatas.ToDictionary(line => line.Idx, line => (int)line.Count);

    /// <summary>A new card's first copy is the card itself, so its badge counts only the copies its bar fills with.</summary>
    [Theory]
    [InlineData(1, false, "+1")]
    [InlineData(3, false, "+3")]
    [InlineData(1, true, "New!")]
    [InlineData(3, true, "New! +2")]
    public void The_badge_of_a_drawn_card_counts_what_its_bar_counts(int copies, bool isNew, string expected) =>
        Assert.Equal(expected, PopupGacha.DrawnText(copies, isNew));

    /// <summary>
    /// The single key pays for the first draw and the 60 gems for the second, after which no
    /// further try is offered. The second draw joins the first in the same box, so the counter
    /// shows just the copies that were added.
    /// </summary>
    [Fact]
    public void Single_draws_spend_keys_then_gems_until_neither_is_left()
    {
        OpenChest(keys: 1, gems: GemPrice);
        Driver.Click("Chest/OneTryBtn");
        Running.SkipToBoxSummary();
        Assert.Equal((0, GemPrice), Purse);

        int first = InBox.Values.Sum();
        Driver.Click("PopupGacha/retryCashBtn");
        Assert.True(InBox.Values.Sum() > first);
        Assert.Equal($"{InBox.Values.Sum() - first}", Driver.TextOf("PopupGacha/gachaCnt"));
        Running.SkipToBoxSummary();
        Assert.False(Driver.IsShown("PopupGacha/retryCashBtn"));
        // Both draws are paid, yet no card is owned before the summary is closed.
        Assert.Equal(((0, 0), 0), (Purse, Copies));

        Dictionary<int, int> shown = InBox;
        Collect();
        Assert.Equal(shown, Inventory);
        Assert.Equal(
            ["used=1 idx=60003 count=1", "used=0 idx=60003 count=1", "quantity=60 ref=chest_60003"],
            Running.Reported().Where(line => line.Contains("60003")).Select(line => line.Split(' ', 4)[3]));
    }

    [Fact]
    public void Ten_draws_are_sold_once_and_revealed_one_by_one()
    {
        OpenChest(keys: 9, gems: 20 * GemPrice);
        Node ten = Driver.Find("Chest/TenTryBtn");
        // Pressing the ten-draw button also presses the single one in the same click, and the
        // purse must show one sale. Nine keys do not cover ten draws, so 600 of the 1200 gems go
        // and the keys stay.
        ten.Require<Button>().Clicked += Driver.Find("Chest/OneTryBtn").Require<Button>().Invoke;
        Driver.Click(ten);
        Assert.Equal((9, 10 * GemPrice), Purse);

        Running.WaitFor<PopupGacha>();
        Dictionary<int, int> shown = InBox;
        Assert.InRange(shown.Values.Sum(), 10, 30);
        // The first tap already reveals a copy, so the count starts one below the total and
        // reaches 0 with the last one.
        for (int left = shown.Values.Sum() - 1; left >= 0; left--)
        {
            Running.TapBox();
            // The count shows only while copies are left; the last copy asks for the tap that moves on.
            Assert.Equal(left > 0, Driver.IsShown("PopupGacha/Left"));
            Assert.Equal(Loc.Text(left > 0 ? "str_gacha_tap" : "str_tap_to_continue"), Driver.TextOf("PopupGacha/Hint/Words"));
            if (left > 0)
                Assert.Equal($"{left}", Driver.TextOf("PopupGacha/gachaCnt"));
        }

        Running.TapBox();
        Assert.Equal((PopupGacha.BoxState.End, false),
            (UI.GetUI<PopupGacha>()!.boxState, Driver.IsShown("PopupGacha/Hint/Words")));
        Running.SkipToBoxSummary();
        Collect();
        Assert.Equal(shown, Inventory);
        Assert.False(UI.IsShowing<PopupChest>());
    }

    /// <summary>
    /// Keys and gems are not mixed: nine keys and 599 gems fail, although the gems would cover the
    /// one key that is missing.
    /// </summary>
    [Fact]
    public void A_chest_that_cannot_be_paid_takes_and_draws_nothing()
    {
        OpenChest(keys: 9, gems: 10 * GemPrice - 1);
        Driver.Click("Chest/TenTryBtn");
        Running.Host.Run(1);
        Assert.Equal((9, 10 * GemPrice - 1), Purse);
        Assert.Empty(User.Owed.DueTickets());
        Assert.True(UI.IsShowing<PopupChest>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_in_the_middle_of_a_reveal_leaves_the_cards_exactly_once(bool inEvent)
    {
        if (inEvent)
            Running.JumpToStage(12).EnterEvent();
        OpenChest(keys: 10, gems: 0, inEvent ? 69003 : GoldChest);
        Driver.Click("Chest/TenTryBtn");
        Running.TapBox();
        Dictionary<int, int> shown = InBox;

        // The first restart has to hand over the cards that were paid for, and the second must not
        // add them again.
        for (int kill = 0; kill < 2; kill++)
        {
            Running.KillAndRestart();
            if (inEvent && !GameRoot.isEventMode)
                Running.EnterEvent();
            Running.Host.Run(0.1f);
            Assert.Equal(shown, Inventory);
            Assert.Equal(0, Purse.Keys);
        }
    }

    /// <summary>
    /// The three draws stay out of the box until the first two are collected; together they make
    /// the 2 + 3 = 5 copies at the end.
    /// </summary>
    [Fact]
    public void A_second_opening_waits_for_the_first()
    {
        Reward(draws: 2);
        Reward(draws: 3);
        Running.SkipToBoxSummary();
        Assert.Equal(2, InBox.Values.Sum());
        Assert.False(Driver.IsShown("PopupGacha/retryADBtn"));

        Collect();
        Assert.Equal((2, 3), (Copies, InBox.Values.Sum()));
        Driver.Tap(Key.Escape);
        Running.Host.Run(1);
        Assert.Equal(5, Copies);
    }

    /// <summary>
    /// Two copies and two more from the extra draw make four. The gauge starts one short, so this
    /// draw fills it, sets it back to 0, counts one full round and pays the gem bonus.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_extra_draw_is_given_once_and_fills_the_gauge(bool vip)
    {
        Running.JumpToStage(6);
        Root.ShopSystem.VIP = vip;
        User.QuestRewardCnt = AdRewardBar.Length - 1;
        int gems = User.Cash.Value;
        Reward(draws: 2);
        Running.SkipToBoxSummary();
        Assert.Equal(!vip, Driver.IsShown("PopupGacha/closeBtn"));

        Driver.Click(vip ? "PopupGacha/retryVipBtn" : "PopupGacha/retryADBtn");
        // Unlike in the card exchange, breaking the ad off still gives the extra draw.
        if (!vip)
            Running.SkipAd();
        Running.SkipToBoxSummary();
        Assert.False(Driver.IsShown("PopupGacha/retryVipBtn"));

        Driver.ClickWhenReady("PopupGacha/closeBtn");
        Driver.Tap(Key.Escape);
        Running.Host.RunUntil(() => !UI.IsShowing<PopupGacha>());
        Running.Host.Run(0.1f);
        Running.KillAndRestart();
        Assert.Equal((4, 0, 1), (Copies, User.QuestRewardCnt, User.AccQuestRewardCnt));
        Assert.Equal(gems + Define.Value("ads_double_reward_value"), User.Cash.Value);
        Assert.EndsWith("view=2", Assert.Single(Running.Reported(), line => line.StartsWith("m_quest_reward_ads_2")));
    }

    /// <summary>
    /// With no doubling made there is no bar to animate, so the end is reported inside
    /// GetActionStart and three are left. Nine doublings exceed the three, and the number left
    /// stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "3", true)]
    [InlineData(9, "0", false)]
    public void The_gauge_ends_at_once_without_a_lit_bar_and_never_counts_below_zero(int doublings, string left, bool atOnce)
    {
        AdRewardBar gauge = Scene.Current.Templates.Get("kit/AdRewardBar").Instantiate<AdRewardBar>(UI.UIRootT);
        bool ended = false;
        User.QuestRewardCnt = doublings;
        gauge.OnEndAction = () => ended = true;
        gauge.GetActionStart();
        Assert.Equal(atOnce, ended);
        Assert.EndsWith($" {left}", Driver.TextOf("AdRewardBar/adCnt"));
    }

    [Fact]
    public void Every_chest_draws_by_its_weights()
    {
        const int Draws = 20_000;
        foreach (ShopChestData chest in Tables.Get<ShopChest>().DataList)
        {
            IReadOnlyList<RandomGroupData> rows = Tables.Get<RandomGroup>().RowsOf(chest.random_group);
            Dictionary<int, double> drawn = chest.Draw(Draws).ToDictionary(line => line.Idx, line => (double)line.Count);
            foreach (RandomGroupData row in rows)
            {
                double expected = (double)Draws * row.ratio / rows.Sum(other => other.ratio);
                // A hit gives reward_value copies, so the copies are divided by it to get back the
                // number of hits.
                double seen = drawn.GetValueOrDefault(row.reward_idx) / (double)row.reward_value;
                // Chance spreads the hits by about the root of the expected number. A weight of 1
                // in 4 expects 5000 hits and allows some 354 either way; a weight of 0 allows
                // none.
                Assert.Equal(expected, seen, tolerance: 5 * Math.Sqrt(expected));
            }
        }
    }

    private static void Reward(int draws) => User.SetReward(RewardType.Gacha, NormalCards, draws, refreshHUD: true);

    private void OpenChest(int keys, int gems, int chestIdx = GoldChest)
    {
        User.Mode.GetOrAddItem(GOLD_KEY_ITEM_IDX).SetCnt(keys);
        User.Cash.Value = gems;
        Running.Open<PopupChest>(popup => popup.Set(chestIdx));
    }

    private void Collect()
    {
        Driver.ClickWhenReady("PopupGacha/closeBtn");
        Running.Host.Run(1);
    }
}
