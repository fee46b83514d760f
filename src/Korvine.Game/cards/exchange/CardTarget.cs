/*
 * Pictures a card offer by colour and icon alone: the row's grade chooses four tints and its card
 * type the icon, so a cell can be redrawn for another row.
 */
namespace Korvine.Game;

/// <summary>A card yet to be drawn, of which only the grade and perhaps the type are known.</summary>
public sealed class CardTarget : TradeTarget
{
    [Bind] private Image Image_Bg = null!;
    [Bind] private Image Image_CardFrame = null!;
    [Bind] private Image Image_CharacterBg = null!;
    [Bind] private Image OutLine = null!;
    [Bind] private Image Icon_property = null!;
    [Bind] private Label Text_Name = null!;

    public override void Draw(CardExchangeData row, int place = 0)
    {
        // With a grade below 1 the parts turn white and no grade name is looked up.
        Color Tint(string prefix, string suffix) =>
            row.grade < 1 ? Color.White : Config.Instance.GetColor($"{prefix}_{Config.CARD_GRADE_STR[row.grade]}_{suffix}");

        Text_Name.Text = Loc.Text(row.name);
        Image_Bg.Color = Tint("Card", "Bg");
        Image_CardFrame.Color = Tint("Card", "Frame");
        Image_CharacterBg.Color = Tint("Card_Character", "Bg");
        OutLine.Color = Tint("Card", "Frame_Outline");
        // A card type of 0 hides the icon and skips the sprite lookup.
        Icon_property.Active = row.card_type > 0;
        if (Icon_property.Active)
            Icon_property.Sprite = Config.Instance.GetDynamicIcon($"Dynamic_Icon_{(Config.E_CARDTYPE)row.card_type}");
    }
}
