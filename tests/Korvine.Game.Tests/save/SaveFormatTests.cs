/*
 * Pins down how the save's tables map to the player: column order and types, defaults, older
 * column sets and values cleaned up on loading. The tests edit the database with plain SQL while
 * the game is closed, let a restart load it, and compare the player or the rewritten tables. Flush
 * is what writes the whole state back.
 */
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game.Tests;

public sealed class SaveFormatTests : SaveFixture
{
    [Fact]
    public void EveryCellOfEveryTableSurvivesALoadAndASave()
    {
        // Names come back separated by spaces. A new table changes the count below and needs
        // sample values that survive loading.
        string[] tables = Sql("select name from sqlite_master").Split(' ');
        Assert.Equal(23, tables.Length);
        string[] Dump() => [.. tables.Select(table => Sql($"select * from {table}"))];

        string[] written = [];
        Restart(between: () =>
        {
            // The serial grows with every column, so most cells differ and two swapped columns
            // would show in the dump.
            int serial = 100;
            foreach (string table in tables)
            {
                string[] columns = Sql($"select name, lower(type) from pragma_table_info('{table}')").Split(' ');
                Sql($"insert into {table} values ({string.Join(',', columns.Select(column => Sample(column, serial++)))})");
            }

            written = Dump();
        });
        // With the rows gone, the second dump can hold only what the load kept in memory.
        foreach (string table in tables)
            Sql($"delete from {table}");

        Assert.True(Player.Saving.Flush());
        Assert.Equal(written, Dump());
    }

    [Theory]
    [InlineData("QuestData", "QuestOrder,integer QuestValue,varchar ReceviedReward,integer")]
    [InlineData("ManagerData", "ManagerIdx,integer ManagerCount,integer ManagerLv,integer earnItemTime,bigint")]
    [InlineData("EventManagerData", "ManagerIdx,integer ManagerCount,integer ManagerLv,integer")]
    public void ColumnsHaveTheirOrderAndTypes(string table, string columns) =>
        Assert.Equal(columns, Sql($"select name, lower(type) from pragma_table_info('{table}')"));

    [Fact]
    public void ANewPlayerStartsOnStageOneInNoSeason()
    {
        Assert.Equal((1, -1, Config.Language.none), (Player.StageIdx.Value, Player.EventIdx.Value, Player.Language));
        Assert.Equal((60001, 60001), (Player.InUseBoostToken.Value, Player.EvtInUseBoostToken.Value));
        Assert.Null(Player.StageData);
        Assert.Empty(Player.EvtStageData!.RoomState);
        Assert.Empty(Notices);
    }

    [Fact]
    public void AnOlderColumnSetLoadsAndKeepsTheColumnsThatAreUnknown()
    {
        Restart(between: () => Sql("""
            drop table UserData;
            drop table OwedRewardData;
            create table UserData (Retired integer, Cash integer, Money varchar, GameNotifications varchar);
            insert into UserData values (1, 70, '12', 'NewPackage;Gone;4;BoostCnt');
            """));

        // StoreMoney has no column in the old table and falls back to zero.
        Assert.Equal((70, 12, 0), (Player.Cash.Value, (int)Player.Money.Value, (int)Player.StoreMoney.Value));
        // The unknown name and the bare number in the stored list are dropped, and the two known
        // names keep their order.
        Assert.Equal(
            [NotificationCategory.NewPackage, NotificationCategory.BoostCnt], Player.GameNotifications.Select(b => b.Category));
        Assert.True(Player.Saving.Flush());
        // The unknown column survives but its value does not: Retired held 1 and is empty after
        // the row is rewritten. The missing columns have been added.
        Assert.Equal(",70,0,0", Sql("select Retired, Cash, StoreMoney, RouletteCoin from UserData"));
    }

    [Theory]
    [InlineData(1, 0, -1, -1)]
    [InlineData(10, 0, 7, -1)]
    [InlineData(1, 1, 7, 8)]
    public void ManagersLeaveSlotsThatTheNormalStageHasNotOpened(int stage, int rebirths, int second, int third)
    {
        (Player.StageIdx.Value, Player.Rebirth) = (stage, rebirths);
        // The loaded room shows -1 for a slot that is not open. Stage 1 closes both, stage 10
        // opens the second, and one rebirth opens both even on stage 1.
        Player.StageData = new StageData { RoomState = { [5] = new RoomData { RoomIndex = 5, Manager2 = 7, Manager3 = 8 } } };
        Player.EvtStageData = Player.StageData;
        Player.Saving.Flush();
        Restart();

        RoomData room = Player.StageData!.RoomState[5];
        Assert.Equal((second, third), (room.Manager2, room.Manager3));
        // The event's room had the same managers, yet its third slot is kept in all three cases.
        Assert.Equal(8, Player.EvtStageData!.RoomState[5].Manager3);
    }

    /// <summary>
    /// Gives an SQL literal that loading accepts unchanged for a column written as "name,type". The
    /// first matching arm wins, so columns with a limited range are named ahead of the arms that go
    /// by type. Serial 100 gives 10 to the power 80 for a varchar and 639000000000000101 for a
    /// bigint, which is too large for a double to hold exactly.
    /// </summary>
    private static string Sample(string column, int serial) => column.Split(',') switch
    {
        ["QuestActiveOrder", _] => $"'4;{serial};6'",
        ["GameNotifications", _] => "'BoostCnt;NewPackage'",
        ["BuyInappIDs" or "Tutorial", _] => $"'b{serial};a'",
        ["Notifi" or "BGM" or "Ticket", _] => "0",
        ["StageIdx", _] => "7",
        ["EventIdx", _] => "1",
        ["Effect" or "SlowGraphic" or "ReceviedReward", _] or [['i' or 'I', 's', ..], _] => "1",
        [_, "varchar"] => $"'{BigInteger.Pow(serial, 40)}'",
        [_, "bigint"] or ["VIPEndTicks", _] => $"{639_000_000_000_000_001 + serial}",
        _ => $"{serial}",
    };
}
