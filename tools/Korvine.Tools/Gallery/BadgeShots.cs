/*
 * Arranges one busy screen, with the cards, coins and stage progress that the notifications need,
 * and one of the bare developer panel.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class BadgeShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(GameNotificationComponent), studio =>
        {
            studio.Game.JumpToStage(2).BuildUp();
            studio.Game.OpenDeveloperPanel();
            studio.Game.Driver.Click("btnGetAllCard");
            studio.Game.Driver.Click("DebugBtn");
            UI.GetUI<HUD>()!.SwitchCheatEnable();
            // The 500 coins are granted with a HUD refresh before the move to the roulette, and
            // the settling time comes last.
            User.SetReward(Config.RewardType.Currency, Config.ROULETTE_COIN_IDX, 500, refreshHUD: true);
            InGame.GotoRoulette();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new(nameof(CheatWindow), studio => studio.Game.OpenDeveloperPanel()),
    ];
}
