/*
 * Arranges the bars around the edge of the screen at stages and with offers that fill them
 * differently. Each shot sets up the game first and then lets it settle, so that the bars have
 * time to react to the new state.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class HudBarShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new($"{nameof(HUDBottom)}-locked", studio => studio.Game.JumpToStage(2).Host.Run(Studio.SettlingSeconds)),
        new(nameof(HUDBottom), studio =>
        {
            studio.Game.WaitForEvent().JumpToStage(12).BuildUp(level: 20, slots: 2, managers: 1);
            Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
            User.AddPiggyCash(Define.Value("piggy_bank_save_max"));
            studio.Host.Run(Studio.SettlingSeconds);
            // Popups that came up while settling are closed before the drag and the effect.
            UI.ClosePopupAll();
            studio.Game.Driver.Drag(new(0, -200), new(0, 200));
            UI.GetUI<HUDBottom>()!.PlayEarnMoneyEffect();
            // A run of 0.4 seconds keeps the picture close to the start of the money effect.
            studio.Host.Run(0.4f);
        }),
        new(nameof(HUDLeft), studio =>
        {
            studio.Game.JumpToStage(6).OfferPackages(70101);
            // Set after the offer and before the settling time, so the countdown is already under
            // way in the picture.
            Root.ShopSystem.OnVipCooltime.Value = 300;
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new($"{nameof(HUDLeft)}-sale", studio =>
        {
            studio.Game.JumpToStage(23).OfferPackages(ShopSystem.VipPackageIdx, 100001);
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new(nameof(HUDRight), studio =>
        {
            studio.Game.JumpToStage(8).EnterEvent().OfferPackages(79101, 79201);
            studio.Host.Run(Studio.SettlingSeconds);
        }),
    ];
}
