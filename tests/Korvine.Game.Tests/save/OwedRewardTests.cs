namespace Korvine.Game.Tests;

public sealed class OwedRewardTests : SaveFixture
{
    private static readonly Reward fortune = new(Config.RewardType.Currency, Config.MONEY_ITEM_IDX, BigInteger.Pow(10, 60));
    private static readonly Reward card = new Config.RewardItem(Config.RewardType.Card, 41101, 3);

    [Fact]
    public void ATicketOutlastsRestartsUntilTheFrameOfItsGrantIsSaved()
    {
        Player.Owe(fortune, card);
        Player.Owe(card);
        Host.Step();
        Restart();
        Assert.Equal([fortune, card], Player.Settle(Player.DueTickets()[0]));
        Restart();

        OwedTicket first = Player.DueTickets()[0];
        Assert.Equal([fortune, card], Player.Settle(first));
        Assert.Empty(Player.Settle(first));
        Host.Step();
        Restart();
        Assert.Equal([card], Assert.Single(Player.DueTickets()).Rewards);
    }

    [Fact]
    public void ATicketKeptAcrossALoadIsNotPaidBesideItsLoadedTwin()
    {
        OwedTicket stale = Player.Owe(card);
        Player.Load();

        Assert.Empty(Player.Settle(stale));
        Assert.Single(Player.DueTickets());
    }

    [Fact]
    public void ATicketWaitsForItsModeAndSeason()
    {
        Player.EventIdx.Value = 4;
        Player.Owe(Player.EventMode, card);
        Player.Owe(fortune);
        Host.Step();
        Restart();
        OwedTicket normal = Assert.Single(Player.DueTickets());

        (GameRoot.isEventMode, Player.EventIdx.Value) = (true, 5);
        Assert.Empty(Player.DueTickets());
        Assert.Empty(Player.Settle(normal));

        Player.EventIdx.Value = 4;
        Assert.Equal([card], Assert.Single(Player.DueTickets()).Rewards);

        GameRoot.isEventMode = false;
        Assert.Equal([card], Player.SettleEndedSeason());
        Assert.Empty(Player.SettleEndedSeason());
        Assert.Equal([fortune], Player.Settle(normal));
    }
}
