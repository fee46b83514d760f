/*
 * Checks that an event room run by a manager asks before an upgrade that its manager can't follow.
 * BuildEventStage switches a fresh game to the first event season by hand, and the test then puts
 * the door one level below the demanding one. It answers the question both ways and compares level
 * and automation.
 */
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class EventRoomTests
{
    [Fact]
    public void AnUpgradeThatWouldEndAutoModeAsksFirst()
    {
        using var game = new HeadlessGame().StartPastTutorials();
        BuildEventStage(game);
        PrisonRoom door = InGame.Rooms[0];
        RoomData record = Root.RoomData(door.RoomIndex)!;
        int demandingLevel = Tables.Get<EventRoomAuto>().DataList[1].level;
        // One level short, so the very next upgrade brings up the question.
        record.Level = demandingLevel - 1;
        User.Mode.ManagerData.Add(new ManagerData { ManagerIdx = Config.EVENT_FALLBACK_CARD_IDX, ManagerLv = 1 });
        User.EquipManager(door.RoomIndex, Config.EVENT_FALLBACK_CARD_IDX);
        door.equipManager();
        User.EarnMoney(door.CurUpgradeInfo.UpgradePrice);
        InGame.GotoRoom(door.RoomIndex);

        (string, int, bool)[] answers = [("CancelBtn", demandingLevel - 1, true), ("OKBtn", demandingLevel, false)];
        // Cancel has to come first: it leaves level and automation as they were, so the second
        // pass asks the same question again.
        foreach (var (answer, level, isAuto) in answers)
        {
            game.Host.Run(1);
            game.Driver.Click(door.GetUpgradeBtn().Node);
            game.WaitFor<PopupMessage>();
            game.Driver.ClickWhenReady(answer);
            Assert.Equal((level, isAuto), (record.Level, door.isAuto));
        }

        Assert.NotNull(InGame.GetRoulette());
        Assert.Null(InGame.Rooms[^1].GetIngameBookObj());
    }

    private static void BuildEventStage(HeadlessGame game)
    {
        EventInfoData season = Tables.Get<EventInfo>().DataList[0];
        InGame.ClearAll();
        // The old map must be gone before the mode flips, because the records and the map built
        // next belong to the event.
        game.Host.RunUntil(InGame.isEmptyScroll);
        User.EventIdx.Value = season.idx;
        GameRoot.isEventMode = true;
        User.EvtStageData = InGame.InitData(season.stage_idx);
        User.EvtRouletteData.Init(season.roulette_idx);
        Root.BuffManager.Init();
        // Builds the map from the season, stage data and roulette set above, so it comes after
        // them.
        InGame.LoadGame();
        User.SyncEventCurrencyData();
        game.Host.Run(1);
    }
}
