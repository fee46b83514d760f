/*
 * Arranges the HUD, room panels and a floating balloon for pictures, by changing the game's state
 * directly and then running the host until the change shows.
 */
using Korvine.Game;
using static Korvine.Tools.Packaged;

namespace Korvine.Tools;

public sealed class PanelShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(HUD), studio =>
        {
            User.EarnMoney(123_456_789);
            User.EarnHotDog(24_680);
            User.EarnCash(1350);
            // Comes after all three earnings, so one refresh puts every new balance on the HUD.
            User.RefreshUICurrency();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new(nameof(RoomUI), studio =>
        {
            User.EarnMoney(5000);
            Root.RoomData(Door)!.IncreaseLevel(6);
            Root.BuffManager.SetBoostEndTime(Config.BOOST_TOKE_ITEM);
            InGame.GetRoomUI(0, 1).onClickAutoTooltip();
            InGame.GetRoomUI(2, 1).onClickAutoTooltip();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new(nameof(RoomMultiple), studio =>
        {
            InGame.ShowEffectUpBalloon(InGame.GetPrisonRoomByIdx(Door)!.getNotiTrans(), "", [new(1, 150)], [], null, "");
            // Half the settling time, which catches the balloon 0.5 seconds after the call.
            studio.Host.Run(0.5f);
        }),
    ];
}
