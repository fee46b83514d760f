/*
 * Arranges the boost, ability and offline reward popups, together with the toast and popups that
 * follow from them. OpenBoost, OpenAbilities and ComeBack each build the shared starting state,
 * and a shot that needs more clicks or opens something on top. The helpers set the user's data
 * before they open a popup.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class BoostShots : IShotList
{
    /// <summary>
    /// The item index directly after the ordinary boost item; OpenBoost grants three of these.
    /// </summary>
    private const int Fivefold = Config.BOOST_TOKE_ITEM + 1;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupBoostToken), OpenBoost),
        new($"{nameof(PopupBoostToken)}_Event", studio =>
        {
            studio.Game.EnterEvent();
            studio.Open<PopupBoostToken>();
        }),
        new(nameof(PopupUseTokenToast), studio =>
        {
            OpenBoost(studio);
            studio.Game.Driver.Click("gemBtn");
            // Only 0.8 seconds pass after the click, in place of the settling time.
            studio.Host.Run(0.8f);
        }),
        new(nameof(PopupTokenUpgrade), studio =>
        {
            OpenBoost(studio);
            // The callback does nothing, as the picture needs the popup but not its outcome.
            studio.Open<PopupTokenUpgrade>(popup => popup.Set(Fivefold, () => { }));
        }),
        new(nameof(PopupAbility), OpenAbilities),
        new(nameof(PopupAbilityReset), studio =>
        {
            OpenAbilities(studio);
            studio.Game.Driver.Click("ResetBtn");
            studio.Game.WaitFor<PopupAbilityReset>();
        }),
        new(nameof(PopupOfflineReward), studio => ComeBack(studio.Game.JumpToStage(6).BuildUp(level: 20, managers: 1))),
        new($"{nameof(PopupOfflineReward)}_Roulette", studio =>
        {
            ComeBack(studio.Game.AutomateEventRoulette());
            studio.Game.Driver.Click("NormalBtn");
            studio.Host.Run(3);
        }),
    ];

    private static void OpenBoost(Studio studio)
    {
        studio.Game.JumpToStage(6);
        User.EarnCash(40);
        User.SetReward(Config.RewardType.Item, Fivefold, 3, refreshHUD: true);
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
        studio.Open<PopupBoostToken>();
    }

    /// <summary>
    /// Leaves 38 mini coins and two abilities, number 1 at level 3 and number 4 at level 8, before
    /// the popup opens.
    /// </summary>
    private static void OpenAbilities(Studio studio)
    {
        studio.Game.JumpToStage(6);
        User.MiniCoin.Value = 38;
        User.AbilityData.Add(new AbilityData { AbilityIdx = 1, AbilityLv = 3 });
        User.AbilityData.Add(new AbilityData { AbilityIdx = 4, AbilityLv = 8 });
        studio.Open<PopupAbility>();
    }

    /// <summary>
    /// The absence of 154 minutes, or 2 hours 34 minutes, must come before the wait for the popup.
    /// The game passed in decides what was earning meanwhile: a staffed stage or an automated event
    /// roulette.
    /// </summary>
    private static void ComeBack(HeadlessGame game)
    {
        game.Host.StayAway(TimeSpan.FromMinutes(154));
        game.WaitFor<PopupOfflineReward>();
        game.Host.Run(Studio.SettlingSeconds);
    }
}
