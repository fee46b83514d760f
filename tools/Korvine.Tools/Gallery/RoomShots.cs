/*
 * Pictures prison rooms while a slot is added, in the garden, while opening and at a rank-up, each
 * on a freshly begun stage with the money the scene needs.
 */
using Korvine.Game;

namespace Korvine.Tools;

public sealed class RoomShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(PrisonRoom), studio =>
        {
            PrisonRoom room = studio.Game.BeginStage(4, 10_000_000).OpenNextRoom();
            // Index 1 is the second slot. The click goes to its add button, as a player's would.
            studio.Game.Driver.Click(room.getSlot(1)!.Node.Find("btnAddSlot")!);
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new($"{nameof(PrisonRoom)}Garden", studio =>
        {
            studio.Game.BeginStage(8, 0);
            User.EarnStoreMoney(123_400);
            InGame.GotoStakeOutJailer(0);
            studio.Host.Run(Studio.SettlingSeconds);
        }),
        new($"{nameof(PrisonRoom)}Opening", studio =>
        {
            studio.Game.BeginStage(25, System.Numerics.BigInteger.Pow(10, 30)).Host.Run(Studio.SettlingSeconds);
            studio.Game.Driver.Click("btnOpen");
            // Shorter than the settling time, so that the opening is caught under way.
            studio.Host.Run(0.55f);
        }),
        new($"{nameof(PrisonRoom)}RankUp", studio =>
        {
            PrisonRoom room = studio.Game.BeginStage(45, System.Numerics.BigInteger.Pow(10, 60)).OpenNextRoom();
            // Set directly to one short of 100, before the click, so that a single upgrade is
            // enough for the rank-up.
            Root.RoomData(room.RoomIndex)!.Level = 99;
            studio.Game.Driver.Click(room.GetUpgradeBtn().Node);
            studio.Host.Run(1.0f);
        }),
    ];
}
