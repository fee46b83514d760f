using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>In the open exchange, picks copies automatically and asks to trade them.</summary>
    public PopupCardExchangeConfirm ProposeTrade()
    {
        Driver.ClickWhenReady("PopupCardExchange/autoSelectBtn");
        Driver.ClickWhenReady("PopupCardExchange/exchangeBtn");
        return WaitFor<PopupCardExchangeConfirm>();
    }

    public void StartTrade()
    {
        ProposeTrade();
        Driver.ClickWhenReady("PopupCardExchangeConfirm/ExchangeBtn");
        Host.Run(1);
    }
}
