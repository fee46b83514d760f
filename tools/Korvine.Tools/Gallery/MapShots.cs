/*
 * Arranges the map at several stages, in the event and zoomed in. Higher stages are built up
 * further, and Work then lets the staffed rooms run, so that the picture shows a map in use.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class MapShots : IShotList
{
    /// <summary>
    /// Far longer than the settling time, to let work spread through the rooms.
    /// </summary>
    private const float SecondsOfWork = 90;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(MapScroll) + "-stage01", studio => studio.Host.Run(Studio.SettlingSeconds)),
        new(nameof(MapScroll) + "-stage10", studio => Work(studio.Game.JumpToStage(10).BuildUp(2, 30, slots: 2, managers: 1))),
        new(nameof(MapScroll) + "-stage25", studio => Work(studio.Game.JumpToStage(25).BuildUp(4, 80, slots: 3, managers: 2))),
        new(nameof(MapScroll) + "-stage50", studio => Work(studio.Game.JumpToStage(50).BuildUp(8, 200, slots: 4, managers: 3))),
        new(nameof(MapScroll) + "-event", studio => Work(studio.Game.EnterEvent().BuildUp(1, 10, managers: 1))),
        new(nameof(MapScroll) + "-zoom", Zoom),
    ];

    private static void Work(HeadlessGame game) => game.Host.Run(SecondsOfWork);

    /// <summary>
    /// Focuses the first slot of the first room, then allows two seconds for the camera to move.
    /// </summary>
    private static void Zoom(Studio studio)
    {
        InGame.FocusZoomInByRoomIdx(InGame.Rooms[0].RoomIndex, slotIdx: 0);
        studio.Host.Run(2);
    }
}
