/*
 * Arranges the card details popup in its various states, the charge popup, and the level-up in its
 * own popup and in the scene behind it. The state of a card comes from the level and spare copies
 * given before it is opened. The two shots with a scene behind go through LevelUp, which plays the
 * upgrade by clicks.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class CardLevelShots : IShotList
{
    private const int Dispatcher = 41101;
    private const int Rare = 42201;
    private const int StakeOut = 45101;

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PopupCardUpgrade), studio =>
        {
            studio.Game.GiveCard(Rare, level: 5, spare: 13);
            studio.Game.OpenCard(Rare);
        }),
        new(nameof(PopupCardUpgrade) + "_Hire", studio =>
        {
            User.Rebirth = 1;
            studio.Game.OpenCard(42401);
        }),
        new(nameof(PopupCardUpgrade) + "_StakeOut", studio =>
        {
            studio.Game.GiveCard(StakeOut, level: 3, spare: 2);
            studio.Game.OpenCard(StakeOut);
        }),
        new(nameof(PopupCardUpgrade) + "_StakeOutUnowned", studio => studio.Game.OpenCard(StakeOut)),
        new(nameof(PopupCardUpgrade) + "_Max", studio =>
        {
            // Given at the highest manager level, with 60 spare copies left over.
            studio.Game.GiveCard(43301, Config.MAX_MANAGER_LEVEL, spare: 60);
            studio.Game.OpenCard(43301);
        }),
        new(nameof(PopupCharge), studio =>
        {
            studio.Game.GiveCard(Rare, level: 5, spare: 9);
            studio.Open<PopupCharge>(popup => popup.SetData(Rare));
        }),
        new(nameof(PopupLevelUpCard), studio =>
        {
            studio.Game.GiveCard(Rare, level: 6, spare: 16);
            // Runs for 2.4 seconds instead of the default time.
            studio.Open<PopupLevelUpCard>(popup => popup.Show(Rare), seconds: 2.4f);
        }),
        new(nameof(PopupLevelUpCard) + "_Room", studio =>
        {
            studio.Game.BeginStage(8, money: 0).GiveCard(Dispatcher, spare: 1);
            // The card is given first and then equipped in the first room, so that the level-up
            // happens to a manager at work.
            User.EquipManager(InGame.Rooms[0].RoomIndex, Dispatcher);
            LevelUp(studio, Dispatcher);
        }),
        new(nameof(PopupLevelUpCard) + "_Garden", studio =>
        {
            studio.Game.BeginStage(8, money: 0).GiveCard(StakeOut, spare: 1);
            LevelUp(studio, StakeOut);
        }),
    ];

    /// <summary>
    /// The caller must have given the card already. The hot dogs are earned before the click on the
    /// upgrade button; the level-up popup then gets 3 seconds, and 0.55 seconds after it is closed
    /// the picture shows what lies behind.
    /// </summary>
    private static void LevelUp(Studio studio, int card)
    {
        User.EarnHotDog(500);
        studio.Game.OpenCard(card);
        studio.Game.Driver.Click("upgradeBtn");
        studio.Host.Run(3);
        studio.Game.Driver.Click("PopupLevelUpCard/closeBtn");
        studio.Host.Run(0.55f);
    }
}
