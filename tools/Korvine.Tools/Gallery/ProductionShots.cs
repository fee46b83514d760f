/*
 * Pictures a slot and a prisoner at chosen moments of production, found by waiting on the slots'
 * own state and then running a short, fixed time.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class ProductionShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PrisonSlot), studio =>
        {
            // Must come first because it restarts the game. Door is looked up again at each use,
            // so the lines below reach the restarted game's slot.
            OpenEveryRoom(studio);
            User.EarnStoreMoney(120);
            Door.onClickSlot();
            studio.Host.RunUntil(() => InGame.Rooms[1].getSlot(0)!.isWait);
            Door.onClickSlot();
            studio.Host.Run(1.6f);
        }),
        new(nameof(PrisonerObj), studio =>
        {
            studio.Game.Quit();
            studio.Game.StartOnBusiestStage();
            studio.Host.Run(150);
            UI.ClosePopupAll();
            InGame.GotoRoom(InGame.Rooms[^2].RoomIndex);
            studio.Host.Run(1);
            // Waiting for processing first keeps a wait state that already held from ending the
            // second wait too early.
            studio.Host.RunUntil(() => Truck.isProcessing);
            studio.Host.RunUntil(() => Truck.isWaitProcessing);
            studio.Host.Run(0.7f);
        }),
    ];

    private static PrisonSlot Door => InGame.Rooms[0].getSlot(0)!;

    private static PrisonSlot Truck => InGame.Rooms[^1].getSlot(0)!;

    private static void OpenEveryRoom(Studio studio)
    {
        // The flags go on the stage's data, so the restart has to follow for the rooms to come up
        // open.
        foreach (RoomData room in User.StageData!.RoomState.Values)
            room.IsOpend = true;
        studio.Game.Restart();
        studio.Host.Run(Studio.SettlingSeconds);
    }
}
