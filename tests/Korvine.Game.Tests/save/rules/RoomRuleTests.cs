/*
 * Checks the rules for rooms: what levels cost, how cards fill the slots, when a room runs by
 * itself and what it earns during an absence. Most tests change a room or a card and then kill the
 * game, so the result is read from the save. The kill also brings back the normal mode.
 */
using Qor;

namespace Korvine.Game.Tests;

public sealed class RoomRuleTests : RuleFixture
{
    /// <summary>
    /// Looked up anew on each use, so it gives the room of the mode being played and not an object
    /// from before a restart.
    /// </summary>
    private static RoomData Room => Root.RoomData(Sawmill)!;

    /// <summary>
    /// Starting from level 5, a target of 8 is reached in one go, while one at or below the current
    /// level buys a single level.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(-1, 6)]
    [InlineData(2, 6)]
    public void LevelsCostTheirSummedPricesToTheCoin(int asked, int reached)
    {
        Room.Level = 5;
        // Starts at minus one to leave the player one coin short. For 8 it adds the prices at
        // levels 5, 6 and 7.
        User.Money.Value = Enumerable.Range(5, reached - 5).Aggregate(
            BigInteger.MinusOne, (sum, level) => sum + Tables.Get<StageUpgrade>().GetRoomDataByLevel(1, level)!.UpgradePrice);
        Room.IncreaseLevel(asked);
        Assert.Equal(5, Room.Level);
        Running.WaitFor<ToastMessagePopup>();

        // The missing coin makes the sum exact, so the whole purchase goes through and nothing is
        // left.
        User.EarnMoney(1);
        Room.IncreaseLevel(asked);
        KillAfterThisFrame();
        Assert.Equal((reached, BigInteger.Zero), (Room.Level, User.Money.Value));
    }

    [Fact]
    public void CardsFillTheFirstEmptySlotAndCloseUpWhenOneLeaves()
    {
        Assert.All([CardA, CardB, CardC], card => Assert.True(User.EquipManager(Sawmill, card)));
        // All three slots are taken, so a fourth card is refused.
        Assert.False(User.EquipManager(Sawmill, 41202));
        // Emptying the second slot moves CardC up from the third, and taking CardA out then moves
        // it to the first.
        Room.UnEquipManager(2);
        User.UnEquipmanager(Sawmill, CardA);
        Assert.Equal((CardC, -1, -1), (Room.Manager, Room.Manager2, Room.Manager3));

        KillAfterThisFrame();
        Assert.Equal([-1, Sawmill, -1], new[] { CardA, CardC, -1 }.Select(card => Tables.Get<Card>().getEquipRoom(card)));
    }

    [Fact]
    public void ARoomIsSavedInItsOwnModeThoughTheOtherIsPlayed()
    {
        // Held from before the switch, as Room would give the event's room from then on.
        RoomData normal = Room;
        EnterSeason();
        normal.EquipManager(1, CardA);
        normal.IncreaseLevel(normal.Level);
        KillAfterThisFrame();
        Assert.Equal((CardA, normal.Level), (Room.Manager, Room.Level));
    }

    [Fact]
    public void ANormalRoomRunsByItselfWithTheManagersItsStageAsks()
    {
        Hire(CardA);
        // Owning the card is not enough; it has to be equipped. A level of -1 stands for the
        // room's current one.
        Assert.False(User.isRoomAuto(Sawmill, -1));
        User.EquipManager(Sawmill, CardA);
        Assert.True(User.isRoomAuto(Sawmill, 9999));
        Assert.False(User.isRoomAuto(RouletteRoom, -1));
    }

    [Fact]
    public void AnEventRoomAsksMoreOfItsManagersAsItGrows()
    {
        EnterSeason();
        // A band that asks for two cards. CardB is hired one level too low for it, which is enough
        // below the band but not from its first level on.
        EventRoomAutoData band = Tables.Get<EventRoomAuto>().DataList.First(row => row.card_count == 2);
        Hire(CardA, band.card_level);
        Hire(CardB, band.card_level - 1);
        User.EquipManager(Sawmill, CardA);
        User.EquipManager(Sawmill, CardB);
        Assert.True(User.isRoomAuto(Sawmill, band.level - 1));
        Assert.False(User.isRoomAuto(Sawmill, band.level));

        Room.Level = band.level;
        Assert.False(User.isRoomAuto(Sawmill, -1));
        User.GetManagerData(CardB)!.ManagerLevelUp();
        Assert.True(User.isRoomAuto(Sawmill, -1));
    }

    [Fact]
    public void CardAndAbilityLevelsAreSavedAndCardsStopAtTheHighest()
    {
        Hire(CardA, Config.MAX_MANAGER_LEVEL - 1);
        int ability = Tables.Get<Ability>().DataList[0].idx;
        User.AbilityData.Add(new AbilityData { AbilityIdx = ability });
        // Lets the new rows be saved first, so that the level-ups have to cause saves of their
        // own.
        Running.Host.Step();

        User.GetManagerData(CardA)!.ManagerLevelUp();
        // The card starts one below the highest level, so this second step must change nothing.
        User.GetManagerData(CardA)!.ManagerLevelUp();
        User.GetAbilityData(ability)!.IncreaseLevel();
        KillAfterThisFrame();
        Assert.Equal(Config.MAX_MANAGER_LEVEL, User.GetManagerData(CardA)!.ManagerLv);
        Assert.Equal(1, User.GetAbilityData(ability)!.AbilityLv);
    }

    [Fact]
    public void AnAbsenceEarnsWholeCyclesOfTheOpenRooms()
    {
        Room.SetOpend(true);
        StageLevels levels = Tables.Instance.StageLevels!;
        StageUpgradeAlreadyData door = levels.CreateRoom(1), work = levels.WorkRoom(1, 1)!;
        float cycle = door.ProductionSpeed + work.ProductionSpeed + levels.EndRoom(1).ProductionSpeed;
        // Half a cycle beyond 60 earns nothing. The end room adds to the length of a cycle but not
        // to its value.
        Assert.Equal((door.ObjectValue + work.ObjectValue) * 60, User.GetOfflineValue((int)(cycle * 60.5f)));
        // An absence shorter than one cycle, or a negative one, gives zero.
        Assert.Equal([0, 0], [User.GetOfflineValue((int)cycle - 1), User.GetOfflineValue(-600)]);

        foreach (RoomData room in User.StageData!.RoomState.Values)
            room.SetOpend(false);
        Assert.Equal(0, User.GetOfflineValue(600));
    }
}
