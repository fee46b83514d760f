namespace Korvine.Game;

/// <summary>A picture of what a trade pays.</summary>
public abstract class TradeTarget : Component
{
    [Bind] private Node Mark = null!;

    public bool IsChosen { set => Mark.Active = value; }

    /// <summary>Draws an offer; <paramref name="place"/> is its position among those of its tab.</summary>
    public abstract void Draw(CardExchangeData row, int place = 0);
}
