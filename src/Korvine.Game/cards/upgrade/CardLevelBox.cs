namespace Korvine.Game;

/// <summary>What a card gives at one level, and for a stake-out card how long that takes.</summary>
public sealed class CardLevelBox : Component
{
    [Bind] private Label LevelTxt = null!;
    [Bind] private Image BuffIcon = null!;
    [Bind] private Label BuffValue = null!;
    [Bind] private Node Cycle = null!;
    [Bind] private Label CoolTime = null!;

    /// <param name="level">0 for a card that is not owned.</param>
    public void Draw(CardData card, int level)
    {
        LevelTxt.Text = Loc.Text("str_card_level_prefix") + level;
        (BuffIcon.Sprite, BuffValue.Text) = card.EffectAt(level);
        Cycle.Active = card.CardType == Config.E_CARDTYPE.StakeOut;
        if (!Cycle.Active)
            return;

        CoolTime.Text = level > 0 ? Utility.GetTimeStringFormattingShort(CardExtension.UpgradeProduceTD(card.idx).time) : "0s";
    }
}
