using Qor;

namespace Korvine.Game;

/// <summary>The pictures and words by which screens present a card.</summary>
public static class CardLooks
{
    private const string FallbackPicture = "Card_Manager_01_Normal";

    public static Sprite? Picture(this CardData card) =>
        Config.Instance.GetCardIcon(card.img) ?? Config.Instance.GetCardIcon(FallbackPicture);

    public static Sprite? TypeIcon(this CardData card) => Config.Instance.GetDynamicIcon($"Dynamic_Icon_{card.CardType}");

    public static string GradeText(this CardData card) => Loc.Text($"str_grade_{card.grade:D2}");

    public static string TypeText(this CardData card) => Loc.Text($"str_card_type_{card.type:D2}");

    /// <summary>A percentage as a factor: 150 reads "x1.5".</summary>
    public static string Factor(int percent) => FormattableString.Invariant($"x{percent / 100f}");
}
