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

    public static string BuffName(int buffType) => Loc.Text(Tables.Get<BuffInfo>().GetData(buffType).name);

    /// <summary>What a card gives at a level: a factor, a plain power, or the reward of one stake-out cycle.</summary>
    /// <param name="level">0 for a card that is not owned, which shows its first bonus but produces nothing.</param>
    public static (Sprite? Icon, string Value) EffectAt(this CardData card, int level)
    {
        if (card.CardType == Config.E_CARDTYPE.StakeOut)
        {
            Config.RewardItem reward = CardExtension.UpgradeProduceTD(card.idx).RewardAt(level);
            return (Config.Instance.GetRewardIcon(reward.type, reward.idx), $"x{(level > 0 ? reward.count : 0)}");
        }

        var (type, value) = Root.BuffManager.GetCardBuff(card.idx, level);
        return (
            Config.Instance.GetBuffIcon((int)type, GameRoot.isEventMode),
            card.CardType == Config.E_CARDTYPE.MiniGame ? $"{value}" : Factor(value));
    }

    /// <summary>
    /// A factor below 1 is a gain where it cuts a price or a work time: such a bonus reads in the blue of a cut, any other in
    /// the green of a rise, so that x0.7 off an upgrade's price does not read as a loss.
    /// </summary>
    public static Color GainColor(Config.E_BUFFTYPE type) => Config.Instance.GetColor(
        type is Config.E_BUFFTYPE.Decrease_Price or Config.E_BUFFTYPE.Decrease_Cooltime ? "Default_Blue" : "Default_Green");

    /// <summary>A percentage as a factor: 150 reads "x1.5".</summary>
    public static string Factor(int percent) => FormattableString.Invariant($"x{percent / 100f}");
}
