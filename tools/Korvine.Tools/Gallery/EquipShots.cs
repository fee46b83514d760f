/*
 * Arranges the choice of a manager for a room or for the event wheel, and the popups that follow
 * from applying or closing it. Choose prepares a stage with four cards and returns the open popup
 * with the wanted cards selected; ChooseWheelHost does the same for the wheel. Shots of a later
 * moment then click a button and wait for the popup or run for a short time.
 */
using Korvine.Game;
using static Korvine.Tools.Packaged;

namespace Korvine.Tools;

public sealed class EquipShots : IShotList
{
    private const int Zoomie = 43302;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupEquipCard), studio => Choose(studio.Game, Maple, Splinter)),
        new($"{nameof(PopupEquipCard)}_Empty", studio =>
        {
            // Skips Choose, so none of its four cards are given.
            studio.Game.JumpToStage(3).BuildUp().OpenManagers(Assembly);
            studio.Game.Host.Run(0.5f);
        }),
        new($"{nameof(PopupEquipCard)}_Sorting", studio =>
        {
            PopupEquipCard popup = Choose(studio.Game);
            // With no cards passed to Choose nothing is selected yet, so the first card in the
            // list is clicked before the sorting is opened.
            studio.Game.Driver.Click(popup.GetLoadCardItem(0)!.cardItem.Node);
            studio.Game.Driver.Click("sortingDropdown");
            studio.Game.Host.Run(0.5f);
        }),
        new($"{nameof(PopupEquipCard)}_Roulette", ChooseWheelHost),
        new($"{nameof(PopupEquipCard)}_RouletteWelcome", studio =>
        {
            ChooseWheelHost(studio);
            studio.Game.Driver.Click("ApplyBtn");
            studio.Game.Host.Run(1.5f);
        }),
        new($"{nameof(PopupEquipCard)}_Welcome", studio =>
        {
            Choose(studio.Game, Maple, Splinter);
            studio.Game.Driver.Click("ApplyBtn");
            studio.Game.Host.Run(1.7f);
        }),
        new(nameof(PopupCardChange), studio =>
        {
            // Dovetail already manages another room by now, which is why applying it here leads to
            // the question of a change.
            Choose(studio.Game, Dovetail);
            studio.Game.Driver.Click("ApplyBtn");
            studio.Game.WaitFor<PopupCardChange>();
        }),
        new(nameof(PopupEquipCloseConfirm), studio =>
        {
            studio.Game.Driver.Click(Choose(studio.Game, Maple).closeBtn!.Node);
            studio.Game.WaitFor<PopupEquipCloseConfirm>();
        }),
    ];

    /// <summary>
    /// The fallback card is given before the popup opens, so that the automatic choice has a card
    /// to pick.
    /// </summary>
    private static void ChooseWheelHost(Studio studio)
    {
        studio.Game.VisitEventRoulette(theme: 1).GiveCard(Config.EVENT_FALLBACK_CARD_IDX);
        studio.Open<PopupEquipCard>(popup => popup.Init(User.EvtRouletteData.RouletteIdx));
        studio.Game.Driver.Click("AutoEquipBtn");
    }

    /// <summary>
    /// Cards are chosen in the order passed, and passing none leaves the popup untouched.
    /// </summary>
    private static PopupEquipCard Choose(HeadlessGame game, params int[] cards)
    {
        game.JumpToStage(12).BuildUp(level: 30, slots: 2);
        game.GiveCard(Zoomie);
        game.GiveCard(Maple, level: 3, spare: 4);
        game.GiveCard(Splinter, level: 2, spare: 5);
        game.GiveCard(Dovetail, level: 4, spare: 7);
        User.EquipManager(InGame.Rooms[2].RoomIndex, Dovetail);
        // The line above records the manager in the user's data; this call has the room act on it.
        // Both come before the popup is opened for the other room.
        InGame.Rooms[2].equipManager();

        PopupEquipCard popup = game.OpenManagers(Sawmill);
        Array.ForEach(cards, game.ChooseManager);
        return popup;
    }
}
