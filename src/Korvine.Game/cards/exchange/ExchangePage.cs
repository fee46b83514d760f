namespace Korvine.Game;

/// <summary>One tab of the exchange: a carousel of its offers, which gives way to its trade while there is one.</summary>
public sealed class ExchangePage : Component
{
    private readonly List<TradeTarget> cells = [];

    [Bind] private SnapList Offers = null!;
    [Bind] private Node Underway = null!;
    [Setting] private int exchangeType;
    [Setting] private Template cell = null!;

    private IReadOnlyList<CardExchangeData> rows = [];

    public event Action? OfferChosen;

    public ExchangeData? Trade => ExchangeData.Current(exchangeType);

    /// <summary>The row of the tab's trade, or else the offer in the middle of the carousel.</summary>
    public CardExchangeData Row => Trade?.Row ?? rows[Offers.TargetPanel];

    /// <summary>Lists the offers of the current stage and chooses the first.</summary>
    public void Rewind()
    {
        rows = ExchangeOffers.Of(exchangeType);
        while (cells.Count < rows.Count)
            AddCell(cells.Count);

        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].Active = i < rows.Count;
            if (cells[i].Active)
                cells[i].Draw(rows[i], i);
        }

        Offers.GoToPanel(0);
    }

    public void ShowTrade(bool show) => (Underway.Active, Offers.Active) = (show, !show);

    protected override void OnCreate() => Offers.PanelSelected += panel =>
    {
        for (int i = 0; i < cells.Count; i++)
            cells[i].IsChosen = i == panel;
        OfferChosen?.Invoke();
    };

    private void AddCell(int panel)
    {
        TradeTarget target = cell.Instantiate<TradeTarget>(Offers.Content);
        target.Node.GetOrAdd<Button>().Clicked += () =>
        {
            if (panel != Offers.TargetPanel)
                Offers.GoToPanel(panel);
        };
        cells.Add(target);
    }
}
