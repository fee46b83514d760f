using Korvine.Engine;
using Korvine.Tools;
using Qor;
using static Korvine.Game.Config;

namespace Korvine.Game.Tests;

public sealed class BoxOpeningTests : IDisposable
{
    private const int GoldChest = 60003;
    private const int GoldKey = 50002;
    private const int GemPrice = 60;
    private const int NormalCards = 1001;

    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    private static int Copies => User.Mode.ManagerData.Sum(card => card.ManagerCount + 1);

    private static (int Keys, int Gems) Purse => (User.Mode.FindItem(GoldKey)?.Count ?? 0, User.Cash.Value);

    private static Dictionary<int, int> Inventory =>
        User.Mode.ManagerData.ToDictionary(card => card.ManagerIdx, card => card.ManagerCount + 1);

    private static Dictionary<int, int> InBox =>
        UI.GetUI<PopupGacha>()!.RandomGroupDatas.ToDictionary(line => line.Idx, line => (int)line.Count);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Single_draws_spend_keys_then_gems_until_neither_is_left()
    {
        OpenChest(keys: 1, gems: GemPrice);
        game.Driver.Click("Chest/OneTryBtn");
        game.SkipToBoxSummary();
        Assert.Equal((0, GemPrice), Purse);

        int first = InBox.Values.Sum();
        game.Driver.Click("PopupGacha/retryCashBtn");
        Assert.True(InBox.Values.Sum() > first);
        Assert.Equal($"{InBox.Values.Sum() - first}", game.Driver.TextOf("PopupGacha/gachaCnt"));
        game.SkipToBoxSummary();
        Assert.False(game.Driver.IsShown("PopupGacha/retryCashBtn"));
        Assert.Equal(((0, 0), 0), (Purse, Copies));

        Dictionary<int, int> shown = InBox;
        Collect();
        Assert.Equal(shown, Inventory);
        Assert.Equal(
            ["used=1 idx=60003 count=1", "used=0 idx=60003 count=1", "quantity=60 ref=chest_60003"],
            game.Reported().Where(line => line.Contains("60003")).Select(line => line.Split(' ', 4)[3]));
    }

    [Fact]
    public void Ten_draws_are_sold_once_and_revealed_one_by_one()
    {
        OpenChest(keys: 9, gems: 20 * GemPrice);
        Node ten = game.Driver.Find("Chest/TenTryBtn");
        ten.Require<Button>().Clicked += game.Driver.Find("Chest/OneTryBtn").Require<Button>().Invoke;
        game.Driver.Click(ten);
        Assert.Equal((9, 10 * GemPrice), Purse);

        game.WaitFor<PopupGacha>();
        Dictionary<int, int> shown = InBox;
        Assert.InRange(shown.Values.Sum(), 10, 30);
        for (int left = shown.Values.Sum() - 1; left >= 0; left--)
        {
            game.TapBox();
            // The count and the call to tap show only while copies are left.
            Assert.Equal(left > 0, game.Driver.IsShown("PopupGacha/Left"));
            Assert.Equal(left > 0, game.Driver.IsShown("PopupGacha/Hint/Words"));
            if (left > 0)
                Assert.Equal($"{left}", game.Driver.TextOf("PopupGacha/gachaCnt"));
        }

        game.TapBox();
        Assert.Equal(PopupGacha.BoxState.End, UI.GetUI<PopupGacha>()!.boxState);
        game.SkipToBoxSummary();
        Collect();
        Assert.Equal(shown, Inventory);
        Assert.False(UI.IsShowing<PopupChest>());
    }

    [Fact]
    public void A_chest_that_cannot_be_paid_takes_and_draws_nothing()
    {
        OpenChest(keys: 9, gems: 10 * GemPrice - 1);
        game.Driver.Click("Chest/TenTryBtn");
        game.Host.Run(1);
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
            game.JumpToStage(12).EnterEvent();
        OpenChest(keys: 10, gems: 0, inEvent ? 69003 : GoldChest);
        game.Driver.Click("Chest/TenTryBtn");
        game.TapBox();
        Dictionary<int, int> shown = InBox;

        for (int kill = 0; kill < 2; kill++)
        {
            game.KillAndRestart();
            if (inEvent && !GameRoot.isEventMode)
                game.EnterEvent();
            game.Host.Run(0.1f);
            Assert.Equal(shown, Inventory);
            Assert.Equal(0, Purse.Keys);
        }
    }

    [Fact]
    public void A_second_opening_waits_for_the_first()
    {
        Reward(draws: 2);
        Reward(draws: 3);
        game.SkipToBoxSummary();
        Assert.Equal(2, InBox.Values.Sum());
        Assert.False(game.Driver.IsShown("PopupGacha/retryADBtn"));

        Collect();
        Assert.Equal((2, 3), (Copies, InBox.Values.Sum()));
        game.Driver.Tap(Key.Escape);
        game.Host.Run(1);
        Assert.Equal(5, Copies);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_extra_draw_is_given_once_and_fills_the_gauge(bool vip)
    {
        game.JumpToStage(6);
        Root.ShopSystem.VIP = vip;
        User.QuestRewardCnt = AdRewardBar.Length - 1;
        int gems = User.Cash.Value;
        Reward(draws: 2);
        game.SkipToBoxSummary();
        Assert.Equal(!vip, game.Driver.IsShown("PopupGacha/closeBtn"));

        game.Driver.Click(vip ? "PopupGacha/retryVipBtn" : "PopupGacha/retryADBtn");
        if (!vip)
            game.SkipAd();
        game.SkipToBoxSummary();
        Assert.False(game.Driver.IsShown("PopupGacha/retryVipBtn"));

        game.Driver.ClickWhenReady("PopupGacha/closeBtn");
        game.Driver.Tap(Key.Escape);
        game.Host.RunUntil(() => !UI.IsShowing<PopupGacha>());
        game.Host.Run(0.1f);
        game.KillAndRestart();
        Assert.Equal((4, 0, 1), (Copies, User.QuestRewardCnt, User.AccQuestRewardCnt));
        Assert.Equal(gems + Define.Value("ads_double_reward_value"), User.Cash.Value);
        Assert.EndsWith("view=2", Assert.Single(game.Reported(), line => line.StartsWith("m_quest_reward_ads_2")));
    }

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
        Assert.EndsWith($" {left}", game.Driver.TextOf("AdRewardBar/adCnt"));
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
                double seen = drawn.GetValueOrDefault(row.reward_idx) / (double)row.reward_value;
                Assert.Equal(expected, seen, tolerance: 5 * Math.Sqrt(expected));
            }
        }
    }

    private static void Reward(int draws) => User.SetReward(RewardType.Gacha, NormalCards, draws, refreshHUD: true);

    private void OpenChest(int keys, int gems, int chestIdx = GoldChest)
    {
        User.Mode.GetOrAddItem(GoldKey).SetCnt(keys);
        User.Cash.Value = gems;
        game.Open<PopupChest>(popup => popup.Set(chestIdx));
    }

    private void Collect()
    {
        game.Driver.ClickWhenReady("PopupGacha/closeBtn");
        game.Host.Run(1);
    }
}
