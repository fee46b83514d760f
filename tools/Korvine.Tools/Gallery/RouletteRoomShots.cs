/*
 * Pictures the roulette room in both event themes and the roulette on the ordinary map.
 */
using Korvine.Game;
using static Korvine.Tools.Packaged;

namespace Korvine.Tools;

public sealed class RouletteRoomShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(Event_Roulette) + "_01", studio => studio.Game.VisitEventRoulette(theme: 1)),
        new(nameof(Event_Roulette) + "_02", studio =>
        {
            studio.Game.VisitEventRoulette(theme: 2);
            // The manager must be owned before it can be equipped by its index, and equipped
            // before the roulette is told to take its jailer.
            User.EvtManagerData.Add(new ManagerData { ManagerIdx = Penny, ManagerLv = 1 });
            User.EquipRouletteManager(Penny);
            InGame.GetRoulette()!.EquipJailer();
            studio.Host.Run(90);
        }),
        new(nameof(RouletteObject), studio =>
        {
            studio.Game.WaitForMap();
            InGame.GotoRoulette();
            studio.Host.Run(Studio.SettlingSeconds);
        }),
    ];
}
