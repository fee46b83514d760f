/*
 * Fills a card's shared visuals from its table data alone, without the player's level or copies.
 * Owners such as ItemCard call Draw when the card is assigned and add progress themselves.
 */
namespace Korvine.Game;

/// <summary>What every copy of a card looks like, as in <c>kit/CardFace</c>: picture, name, type and grade colours.</summary>
public sealed class CardFace : Component
{
    [Bind] private Label CardName = null!;
    [Bind] private Image CardImg = null!;
    [Bind] private Image TypeImg = null!;
    [Bind] private Image CardBG = null!;
    [Bind] private Image CardFrame = null!;
    [Bind] private Image CardCharBG = null!;
    [Bind] private Image CardOutline = null!;

    public void Draw(CardData card)
    {
        Config config = Config.Instance;
        CardName.Text = Loc.Text(card.name);
        CardImg.Sprite = card.Picture();
        TypeImg.Sprite = card.TypeIcon();
        // The colour keys are built from the grade's name, so a new grade needs all four entries
        // in the config.
        CardBG.Color = config.GetColor($"Card_{card.GradeName}_Bg");
        CardFrame.Color = config.GetColor($"Card_{card.GradeName}_Frame");
        CardCharBG.Color = config.GetColor($"Card_Character_{card.GradeName}_Bg");
        CardOutline.Color = config.GetColor($"Card_{card.GradeName}_Frame_Outline");
    }

    /// <summary>
    /// Call it after Draw, which sets the frame colour copied here; a later Draw restores the
    /// grade's own background.
    /// </summary>
    public void CardBGtoFrameColor() => CardBG.Color = CardFrame.Color;
}
