/*
 * Arranges the gold chest popup and the stages of opening its boxes. The shots chain through
 * helpers that return the game: OpenChest supplies the means to pay and opens the popup, and Buy
 * adds a click on one of its buttons. From there a shot runs briefly, taps a box or skips to the
 * summary.
 */
using Korvine.Game;
using static Korvine.Tools.Packaged;

namespace Korvine.Tools;

public sealed class ChestShots : IShotList
{
    private const int CardsOfAllGrades = 1003;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupChest), studio => OpenChest(studio.Game)),
        new($"{nameof(PopupChest)}-tooltip", studio =>
        {
            OpenChest(studio.Game).Driver.Click("Chest/tooltipBtn");
            studio.Game.Host.Run(0.5f);
        }),
        new(nameof(PopupGacha), studio => Buy(studio.Game, "TenTryBtn").Host.Run(1)),
        new($"{nameof(PopupGacha)}-card", studio => Buy(studio.Game, "TenTryBtn").TapBox()),
        new($"{nameof(PopupGacha)}-last", studio => Buy(studio.Game, "OneTryBtn").TapBox()),
        new($"{nameof(PopupGacha)}-one", studio => Buy(studio.Game, "OneTryBtn").SkipToBoxSummary()),
        new($"{nameof(PopupGacha)}-ten", studio => Buy(studio.Game, "TenTryBtn").SkipToBoxSummary()),
        new($"{nameof(PopupGacha)}-reward", studio =>
        {
            studio.Game.JumpToStage(6);
            User.QuestRewardCnt = 1;
            // These three boxes come as a reward, so neither the chest popup nor its buttons are
            // involved.
            User.SetReward(Config.RewardType.Gacha, CardsOfAllGrades, 3, refreshHUD: true);
            studio.Game.SkipToBoxSummary();
        }),
    ];

    /// <summary>
    /// The cash and the three gold keys are granted before the popup opens, so that it opens with
    /// them in hand.
    /// </summary>
    private static HeadlessGame OpenChest(HeadlessGame game)
    {
        User.EarnCash(1000);
        User.SetReward(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 3, refreshHUD: true);
        game.Open<PopupChest>(popup => popup.Set(GoldChest));
        return game;
    }

    private static HeadlessGame Buy(HeadlessGame game, string button)
    {
        OpenChest(game).Driver.Click($"Chest/{button}");
        return game;
    }
}
