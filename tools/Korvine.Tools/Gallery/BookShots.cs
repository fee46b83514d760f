/*
 * Arranges the world map, the book with its room details, and the stake-out scene, each from a
 * stage begun with no money. The two book shots share OpenHalfFull, which fills the records first
 * and then opens the book.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class BookShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupWorldmap), studio =>
        {
            studio.Game.BeginStage(15, money: 0);
            studio.Open<PopupWorldmap>(map => map.Show(isClear: false));
            studio.Game.Driver.Click("Item_Stage10/ClickBtn");
        }),
        new(nameof(PopupBook), studio => OpenHalfFull(studio.Game)),
        new(nameof(PopupCollectionInfo), studio =>
        {
            OpenHalfFull(studio.Game);
            studio.Game.Driver.Click("Room_2/07UI/Btn");
            studio.Host.Run(1);
        }),
        new(nameof(BookObject), studio =>
        {
            studio.Game.BeginStage(8, money: 0);
            InGame.GotoStakeOutJailer(0);
            studio.Host.Run(2);
        }),
    ];

    private static void OpenHalfFull(HeadlessGame game)
    {
        game.BeginStage(18, money: 0);
        // Six records are added under 2: numbers 1 to 5 get isReceive 1, and number 6 gets 0. They
        // are in place before the restart.
        for (int idx = 1; idx <= 6; idx++)
            User.AddBookData(2, idx).isReceive = idx < 6 ? 1 : 0;
        game.Restart(away: TimeSpan.FromMinutes(80));
        game.OpenBook();
        game.Host.Run(0.5f);
    }
}
