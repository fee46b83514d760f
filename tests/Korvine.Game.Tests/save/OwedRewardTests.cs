/*
 * Checks that a reward owed to the player is paid once, across restarts, reloads and changes of
 * mode. Owe creates a ticket, DueTickets lists those payable now, and Settle returns the rewards
 * it granted, or nothing. Stepping the host saves the frame, while Restart drops whatever was not
 * yet saved.
 */
namespace Korvine.Game.Tests;

public sealed class OwedRewardTests : SaveFixture
{
    /// <summary>
    /// At 10 to the power 60 the amount is beyond any 64-bit number, so it must be stored without
    /// narrowing.
    /// </summary>
    private static readonly Reward fortune = new(Config.RewardType.Currency, Config.MONEY_ITEM_IDX, BigInteger.Pow(10, 60));
    private static readonly Reward card = new Config.RewardItem(Config.RewardType.Card, 41101, 3);

    [Fact]
    public void ATicketOutlastsRestartsUntilTheFrameOfItsGrantIsSaved()
    {
        Player.Owed.Owe(fortune, card);
        Player.Owed.Owe(card);
        Host.Step();
        Restart();
        Assert.Equal([fortune, card], Player.Owed.Settle(Player.Owed.DueTickets()[0]));
        // No frame was stepped since the grant, so the grant is lost and the ticket is due again.
        Restart();

        OwedTicket first = Player.Owed.DueTickets()[0];
        Assert.Equal([fortune, card], Player.Owed.Settle(first));
        Assert.Empty(Player.Owed.Settle(first));
        Host.Step();
        Restart();
        Assert.Equal([card], Assert.Single(Player.Owed.DueTickets()).Rewards);
    }

    [Fact]
    public void ATicketKeptAcrossALoadIsNotPaidBesideItsLoadedTwin()
    {
        OwedTicket stale = Player.Owed.Owe(card);
        Player.Load();

        // Loading put a new ticket in the place of this one, so the old reference pays nothing and
        // the debt stays with its twin.
        Assert.Empty(Player.Owed.Settle(stale));
        Assert.Single(Player.Owed.DueTickets());
    }

    [Fact]
    public void ATicketWaitsForItsModeAndSeason()
    {
        Player.EventIdx.Value = 4;
        Player.Owed.Owe(Player.EventMode, card);
        Player.Owed.Owe(fortune);
        Host.Step();
        Restart();
        OwedTicket normal = Assert.Single(Player.Owed.DueTickets());

        (GameRoot.isEventMode, Player.EventIdx.Value) = (true, 5);
        // The event ticket belongs to season 4 and the other to the normal game, so neither is due
        // in season 5.
        Assert.Empty(Player.Owed.DueTickets());
        Assert.Empty(Player.Owed.Settle(normal));

        Player.EventIdx.Value = 4;
        Assert.Equal([card], Assert.Single(Player.Owed.DueTickets()).Rewards);

        GameRoot.isEventMode = false;
        // Once back in the normal game, the rewards of the event ticket are paid through this
        // separate call, and only once.
        Assert.Equal([card], Player.Owed.SettleEndedSeason());
        Assert.Empty(Player.Owed.SettleEndedSeason());
        Assert.Equal([fortune], Player.Owed.Settle(normal));
    }
}
