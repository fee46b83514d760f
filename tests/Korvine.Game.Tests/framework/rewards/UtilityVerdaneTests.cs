/*
 * Follows rewards from the call that starts their flight to the moment they land, and checks the
 * text of quest placeholders. A balance such as User.Money is compared with its HUD counterpart
 * such as User.UIMoney, because the two change at different times. Tests read the balance first,
 * start the effect and then run the host, as the flight moves only while the host runs.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class UtilityVerdaneTests : GameFixture
{
    private const int CurrencyType = (int)Config.RewardType.Currency;

    private static readonly Vector2 start = new(300, -500);

    /// <summary>
    /// Looked up afresh at each use; null means that no effect is left under the UI root, which is
    /// how a test sees that a flight is over.
    /// </summary>
    private static GoodsEffect? Flight => UI.UIRootT.GetInChildren<GoodsEffect>();

    [Fact]
    public void A_reward_is_granted_at_the_call_and_counted_by_the_hud_when_it_lands()
    {
        BigInteger before = User.Money.Value;

        UtilityVerdane.PlayGoodsEffect(start, CurrencyType, Config.MONEY_ITEM_IDX, 12345);
        Assert.Equal(before + 12345, User.Money.Value);
        // Partway through, the reward rests at the screen's centre while the HUD still shows the
        // old amount.
        Running.Host.Run(0.5f);
        Assert.Equal(before, User.UIMoney.Value);
        Assert.Equal(Screen.Rect.Center, Flight!.Node.WorldPosition);
        Assert.Equal(Utility.CalculateMoneyToString(12345), Driver.TextOf("itemCnt"));

        Running.Host.RunUntil(() => User.UIMoney.Value == before + 12345);
        Running.Host.RunUntil(() => Flight is null);
    }

    [Fact]
    public void Coins_beyond_32_bits_are_kept_whole_through_a_kill_in_mid_flight()
    {
        // Ten to the power of 20 is beyond 64 bits as well, so a narrowing to int or long anywhere
        // on the way to the save would show.
        BigInteger coins = BigInteger.Pow(10, 20);
        BigInteger before = User.RouletteCoin.Value;

        UtilityVerdane.PlayGoodsEffect(start, CurrencyType, Config.ROULETTE_COIN_IDX, coins);
        // Three steps leave the flight unfinished, so the balance found after the restart must
        // come from what was granted at the call.
        Running.Host.Step(3);
        Running.KillAndRestart();

        Assert.Equal(before + coins, User.RouletteCoin.Value);
    }

    [Fact]
    public void With_a_callback_nothing_is_granted_and_the_hud_follows_what_the_callback_did()
    {
        int before = User.Cash.Value;

        // The callback adds 7 while the effect is told 50, so a total of 57 or 50 would reveal a
        // grant made by the effect itself.
        UtilityVerdane.PlayGoodsEffect(start, CurrencyType, Config.CASH_ITEM_IDX, 50, () => User.Cash.Value += 7);
        Running.Host.Run(3);

        Assert.Equal((before + 7, before + 7), (User.Cash.Value, User.UICash.Value));
    }

    [Fact]
    public void A_card_draw_locks_the_screen_until_it_lands_at_its_target()
    {
        var end = new Vector2(-200, 700);
        (bool Locked, Vector2 At)? landed = null;

        // Lock and position are captured inside the callback, which proves that the screen is
        // already unlocked when it runs and that the effect still exists at its target.
        UtilityVerdane.GoodsGetEffect(start, Vector2.Zero, end, (int)Config.RewardType.Gacha, 1, "1",
            () => landed = (UI.IsLocked, Flight!.Node.WorldPosition), viewText: "Caption");
        Running.Host.Run(2);
        Assert.True(UI.IsLocked);

        Running.Host.RunUntil(() => landed is not null);
        Assert.Equal((false, end), landed);
    }

    /// <summary>
    /// A goal of 10000 is written out in full, while 10001 already takes the short form 10.0a.
    /// Index 0 has no name and leaves nothing between the brackets.
    /// </summary>
    [Theory]
    [InlineData("{quest_value} {quest_value}", 10101, 10000, "10,000 10,000")]
    [InlineData("{quest_value} of {quest_object_idx_origin}", 10101, 10001, "10.0a of 10101")]
    [InlineData("[{quest_object_idx}]", 0, 1, "[]")]
    public void Quest_placeholders_are_filled(string text, int idx, int goal, string expected) =>
        Assert.Equal(expected, UtilityVerdane.GetChangePromiseString(text, idx, goal));

    [Fact]
    public void A_quest_names_a_room_or_a_currency_by_its_index()
    {
        Assert.Equal(Loc.Text("str_room_carving"), UtilityVerdane.GetChangePromiseString("{quest_object_idx}", 32201, 1));
        Assert.Equal(Loc.ItemName(CurrencyType, 10101), UtilityVerdane.GetChangePromiseString("{quest_object_idx}", 10101, 1));
    }
}
