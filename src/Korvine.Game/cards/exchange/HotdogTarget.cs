namespace Korvine.Game;

/// <summary>A portion of the current mode's hotdogs. On offer, a banner of stars tells the portions apart.</summary>
public sealed class HotdogTarget : TradeTarget
{
    [Bind] private Image Icon_Hotdog = null!;
    [Bind] private Label Count = null!;
    [Bind] private Node Banner = null!;

    public override void Draw(CardExchangeData row, int place = 0) => Draw(row.reward_value, stars: place + 1);

    public void Draw(ExchangeData trade) => Draw(trade.exchangeCount, stars: 0);

    private void Draw(int count, int stars)
    {
        Icon_Hotdog.Sprite = Config.Instance.GetRewardIcon((int)Config.RewardType.Currency, User.Mode.HotdogIdx);
        Count.Text = $"{count}";
        for (int i = 0; i < Banner.Children.Count; i++)
            Banner.Children[i].Active = i < stars;
    }
}
