/*
 * Plays the offers that pay for an advertisement or gems: the balloon, the fish in the pond and
 * the collecting of stored money. Setting writes a content copy with changed Define values, which
 * makes the balloon's gift or a waiting time certain, and Start launches a game on it.
 * ReachAdOffers then brings the game, in normal or event mode, to where the offers appear.
 * SkipThenWatch drives the shared advertisement buttons, and Reports reads back what the game
 * reported. Two further tests let the bot play, with and without taking advertisements.
 */
using System.Text.RegularExpressions;
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class AdOfferTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_balloon_pays_once_for_a_whole_advertisement_and_returns_after_its_cooldown(bool inEvent)
    {
        // With the money and gold key ratios at 0 only the silver key is left to draw, so the key
        // count and the reported ref are certain.
        using var content = Setting(("fly_ads_money_ratio", 0), ("fly_ads_goldkey_ratio", 0));
        using HeadlessGame game = Start(content).ReachAdOffers(inEvent);
        int before = Keys();

        game.TapBalloon();
        SkipThenWatch(game, () => Assert.Equal(before, Keys()));
        Assert.Equal(before + 1, Keys());
        Assert.Equal(["ref=fly_silver skip=Y", "ref=fly_silver skip=N"], Reports(game, "m_ad_reward"));

        game.Host.FrameSeconds = 0.25f;
        // SkipThenWatch has already run 3 s after the advertisement, so this stops about 2 s short
        // of the cooldown, and the 6 s below go past it. The longer frames only save steps.
        game.Host.Run(Root.FlyADSystem.fly_ads_cooltime - 5);
        Assert.False(Root.FlyADSystem.cachedFlyAds!.Active);
        game.Host.Run(6);
        Assert.True(Root.FlyADSystem.cachedFlyAds.Active);
        Assert.Equal(before + 1, Keys());

        // An item that was never owned has no entry and counts as 0.
        static int Keys() => (int)(User.Mode.FindItem(Config.NORMAL_KEY_ITEM_IDX)?.Count ?? 0);
    }

    [Fact]
    public void A_declined_balloon_flies_on_with_its_gift_which_gems_double()
    {
        using var content = Setting(("fly_ads_silverkey_ratio", 0), ("fly_ads_goldkey_ratio", 0));
        using HeadlessGame game = Start(content).ReachAdOffers();
        game.BuildUp(managers: 1).TapBalloon();
        (Node balloon, Reward gift) = (Root.FlyADSystem.cachedFlyAds!.Node, Root.FlyADSystem.Gift);
        float stoppedAt = balloon.X;
        // A gift of 0 would make the doubling below prove nothing.
        Assert.True(gift.Count > 0);

        game.Driver.ClickWhenReady("PopupAdsCurrency/CashBtn");
        // There are too few gems here, so the offer stays open behind this popup, and the balloon
        // must stand still for as long as it does.
        game.WaitFor<PopupInsufficient>().Hide();
        game.Host.Run(30);
        Assert.Equal(stoppedAt, balloon.X);
        game.Driver.Click("PopupAdsCurrency/closeBtn");
        game.Host.Run(1);
        Assert.True(balloon.X > stoppedAt);

        User.Cash.Value = 20;
        // The second tap has to offer the gift drawn for the first, as the payment is compared
        // with the count taken then.
        game.TapBalloon();
        game.Host.Run(1);
        BigInteger before = User.Money.Value;
        game.Driver.Click("PopupAdsCurrency/CashBtn");

        // The truck may deliver in the same frames.
        Assert.InRange(User.Money.Value - before, gift.Count * 2, gift.Count * 21 / 10);
        // The price is 14 of the 20 gems.
        Assert.Equal(6, User.Cash.Value);
        // Reports splits a line into at most four parts, so the last keeps "quantity=14
        // ref=fly_money" whole.
        Assert.Equal(["quantity=14 ref=fly_money"], Reports(game, "m_spend_gem"));
    }

    /// <summary>
    /// The first price fits an int, but doubling it would not. The second case has a span of 0 s to
    /// divide by, and there the gem button must be hidden, which the check reads as null.
    /// </summary>
    [Theory]
    [InlineData(3600, 2_000_000_000, "1000000000")]
    [InlineData(0, 30, null)]
    public void The_gem_price_of_money_neither_overflows_nor_divides_by_zero(int warpSeconds, int warpPrice, string? shown)
    {
        using var content = Setting(("fly_ads_silverkey_ratio", 0), ("fly_ads_goldkey_ratio", 0), ("fly_ads_starttime", 1));
        // The text must match the start of the packaged row exactly, since Replace leaves the
        // table unchanged when it finds nothing.
        content.Write("tables/ShopCurrency.csv", Table("ShopCurrency").Replace(
            "10101,1,3600,0,10301,30,", $"10101,1,{warpSeconds},0,10301,{warpPrice},"));
        using HeadlessGame game = Start(content).ReachAdOffers();

        game.TapBalloon();
        game.Host.Run(1);

        Assert.Equal(shown, game.Driver.IsShown("CashBtn") ? game.Driver.TextOf("CashBtn/Value") : null);
    }

    [Fact]
    public void No_balloon_flies_before_its_stage_nor_after_a_reset()
    {
        using var content = Setting(("fly_ads_starttime", 1));
        using HeadlessGame game = Start(content);
        // Three seconds are well past the start time of 1 s, so only the stage can be keeping the
        // balloon away.
        game.Host.Run(3);
        Assert.Null(Root.FlyADSystem.cachedFlyAds);

        FlyAds balloon = game.ReachAdOffers().WaitForBalloon();
        game.TapBalloon();
        Assert.True(User.Reset(price: 0));
        game.WaitForReload();
        game.Host.Run(3);

        // Both are checked because a cached reference to a destroyed balloon would outlive the
        // reload.
        Assert.False(balloon.Node.IsAlive());
        Assert.Null(Root.FlyADSystem.cachedFlyAds);
    }

    [Fact]
    public void The_balloon_is_caught_by_its_envelope_and_keeps_away_while_the_guide_leads()
    {
        using var content = Setting(("fly_ads_starttime", 1));
        using HeadlessGame game = Start(content).ReachAdOffers();
        Node envelope = game.WaitForBalloon().Node.Find("clickBtn/Balloon")!;
        // The click goes to the middle of the drawn envelope instead of the button's node, so it
        // fails if the picture lies outside the area that takes clicks.
        game.Driver.ClickAt(envelope.WorldRect.Center);
        game.WaitFor<PopupAdsCurrency>().Hide();
        game.Host.Run(1);

        // After a rebirth the balloon flies on every stage, the guide's too.
        User.Rebirth = 1;
        game.BeginTutorial(TutorialKey.Eight);
        game.Host.Run(10);
        Assert.True(Root.TutorialSystem.IsActive());
        // The pattern lets both a missing and an inactive balloon pass.
        Assert.False(Root.FlyADSystem.cachedFlyAds is { Active: true });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fish_pays_once_and_only_its_own_mode_cools_down(bool inEvent)
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers(inEvent);
        // The mode's data is taken before the fish is tapped, so caught stays the amount on offer
        // even if a new fish is drawn on payment.
        ModeData mode = User.Mode;
        (int before, int caught) = (User.Hotdog.Value, mode.FishData.fish_cnt);
        Assert.InRange(caught, 20, 40);

        game.TapFish();
        // The event's own currency is called by its own name.
        Assert.Contains(inEvent ? "corn dogs" : "hotdogs", game.Driver.TextOf("PopupAdsFish/Desc"));
        SkipThenWatch(game, () => Assert.Equal(before, User.Hotdog.Value));

        Assert.Equal(before + caught, User.Hotdog.Value);
        Assert.False(FishButton(game).Interactable);
        // The mode that was not played must still have no viewing time, or its fish would cool
        // down too.
        Assert.Equal(default, (inEvent ? User.FishData : User.EvtFishData).last_view_time);
        game.KillAndRestart();
        // The records are picked by mode after the restart, so the check does not depend on the
        // mode in which the game comes up.
        mode = inEvent ? User.EventMode : User.NormalMode;
        Assert.Equal(before + caught, mode.Record.Hotdog);
        Assert.NotEqual(default, mode.FishData.last_view_time);
    }

    [Fact]
    public void A_cooldown_that_ends_in_the_other_mode_frees_the_fish()
    {
        using var content = Setting(("ads_fish_cooltime", 20));
        using HeadlessGame game = Start(content).ReachAdOffers().WaitForEvent();
        // Ten gems are just the price of the double catch, which leaves 0.
        User.Cash.Value = 10;
        (int before, int caught) = (User.Hotdog.Value, User.FishData.fish_cnt);
        game.WaitForMap().TapFish();
        game.Driver.ClickWhenReady("PopupAdsFish/CashBtn");
        Assert.Equal((before + 2 * caught, 0), (User.Hotdog.Value, User.Cash.Value));

        // The whole cooldown of 20 s passes inside the event, so the normal map has to notice on
        // return that it is over.
        game.EnterEvent().Host.Run(20);
        InGame.ReturnToNormalGame();

        Assert.True(FishButton(game.WaitForMap()).Interactable);
        Assert.Equal($"{User.FishData.fish_cnt}", game.Driver.TextOf("FishObject/Sign"));
    }

    [Fact]
    public void The_fish_is_drawn_anew_after_a_reset()
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers();
        Assert.True(User.Reset(price: 0));
        game.WaitForReload();

        game.ReachAdOffers().VisitPond();

        Assert.InRange(User.FishData.fish_cnt, 20, 40);
        // The sign has to show the new count, not the one from before the reset.
        Assert.Equal($"{User.FishData.fish_cnt}", game.Driver.TextOf("FishObject/Sign"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collect_all_pays_the_stored_money_once(bool inEvent)
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers(inEvent);
        BigInteger before = User.Money.Value;
        game.TapStoredMoney();
        // The money arrives while the popup is open, so its text has to follow the store.
        User.EarnStoreMoney(700);
        Assert.Equal("700", game.Driver.TextOf("PopupGetAllAtOnce/RewardText"));

        SkipThenWatch(game, () => Assert.Equal(before, User.Money.Value));

        Assert.Equal((before + 700, before + 700, 0), (User.Money.Value, User.UIMoney.Value, User.StoreMoney.Value));
    }

    /// <summary>
    /// The truck is caught once while it waits with its load and once after it has left. The first
    /// case stores nothing more, so collecting must then pay 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 700)]
    [InlineData(true, 700)]
    public void Collect_all_leaves_the_truck_its_real_load(bool hasLeft, int storedLater)
    {
        const int PartLoad = 40;

        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers();
        Root.ShopSystem.VIP = true;
        PrisonSlot truck = InGame.Rooms[^1].getSlot(0)!;
        BigInteger before = User.Money.Value;
        game.TapStoredMoney();
        game.Host.Run(1);
        User.EarnStoreMoney(PartLoad);
        truck.btnSlot.Invoke();
        game.Host.RunUntil(() => hasLeft ? truck.isProcessing : truck.isWaitProcessing);
        User.EarnStoreMoney(storedLater);

        game.Driver.Click("PopupGetAllAtOnce/VipBtn");
        // The 40 on the truck still count as stored. Of 740 only the 700 that came later are paid
        // here, and the truck brings the 40 itself, so nothing is paid twice or lost.
        Assert.Equal((before + storedLater, PartLoad), (User.Money.Value, User.StoreMoney.Value));
        game.Host.RunUntil(() => truck.Cargo == 0);
        Assert.Equal((before + storedLater + PartLoad, 0), (User.Money.Value, User.StoreMoney.Value));
        Assert.Empty(Reports(game, "m_ad_reward"));
    }

    [Fact]
    public void The_bot_takes_every_free_offer()
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers();
        User.EarnStoreMoney(BigInteger.Pow(10, 9));
        var bot = new Bot(game);
        game.WaitForBalloon();

        bot.PlayUntil(() => bot.ActiveTime > TimeSpan.FromSeconds(150));

        string taken = string.Join(' ', Reports(game, "m_ad_reward"));
        // The gift is drawn at random, so the prefix "ref=fly_" accepts whichever one the balloon
        // carried.
        Assert.All(["ref=fly_", "ref=fish_ads", "ref=bus"], offer => Assert.Contains(offer, taken));
    }

    [Fact]
    public void A_bot_that_declines_advertisements_watches_none_and_still_earns()
    {
        using HeadlessGame game = new HeadlessGame().StartPastTutorials().ReachAdOffers();
        User.EarnStoreMoney(BigInteger.Pow(10, 9));
        BigInteger before = User.Money.Value;
        var bot = new Bot(game, declinesAds: true);
        game.WaitForBalloon();

        bot.PlayUntil(() => bot.ActiveTime > TimeSpan.FromSeconds(150));

        Assert.Empty(Reports(game, "m_ad_reward"));
        Assert.True(User.Money.Value > before);
    }

    /// <summary>Cuts the open offer's advertisement short, then watches it to its end and lets the reward land.</summary>
    private static void SkipThenWatch(HeadlessGame game, Action afterSkip)
    {
        game.Driver.ClickWhenReady("FreeBtns/ADBtn");
        game.SkipAd();
        // A skipped advertisement must leave the offer open and the screen unlocked, as the same
        // button is clicked again below.
        Assert.False(UI.IsLocked);
        afterSkip();
        game.Driver.ClickWhenReady("FreeBtns/ADBtn");
        game.WatchAd();
        // Callers that time a cooldown have to count these 3 s.
        game.Host.Run(3);
        Assert.Null(UI.GetOpenPopupLastUI());
    }

    /// <summary>
    /// Callers declare the content before the game. Both are disposed in reverse order, so the game
    /// has ended when its folder is deleted.
    /// </summary>
    private static HeadlessGame Start(AlteredContent content) =>
        new HeadlessGame { Content = content.Folder }.StartPastTutorials();

    private static Button FishButton(HeadlessGame game) => game.VisitPond().Node.GetInChildren<Button>()!;

    /// <summary>The parameters after stage and season.</summary>
    private static string[] Reports(HeadlessGame game, string name) =>
        [.. game.Reported().Select(line => line.Split(' ', 4)).Where(words => words[0] == name).Select(words => words[3])];

    /// <summary>
    /// Reads the packaged table, so a change starts from the real rows and not from an earlier
    /// alteration.
    /// </summary>
    private static string Table(string name) =>
        File.ReadAllText(Path.Combine(ContentFolder.Packaged.Root, "tables", name + ".csv"));

    /// <summary>
    /// The changes are applied one after another to the same text. Each replaces the whole row, so
    /// ("fly_ads_starttime", 1) leaves "fly_ads_starttime,1". The comma in the pattern keeps a key
    /// from matching a longer one, and a key that is not in the table changes nothing.
    /// </summary>
    private static AlteredContent Setting(params (string Key, int Value)[] settings) =>
        new("tables/Define.csv", settings.Aggregate(
            Table("Define"),
            (table, setting) => Regex.Replace(table, $"(?m)^{setting.Key},.*$", $"{setting.Key},{setting.Value}")));
}
