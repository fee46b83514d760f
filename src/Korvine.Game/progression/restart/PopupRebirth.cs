namespace Korvine.Game;

/// <summary>
/// Confirms the free new beginning after the last stage, with the lasting bonus that it gives each kind of manager. The
/// reload that follows takes the popup away.
/// </summary>
[UIPath("UI/Popup/PopupRebirth")]
public sealed class PopupRebirth : UIBase
{
    [Bind] private Button yesBtn = null!;
    [Bind] private Button noBtn = null!;
    [Bind] private List<RebirthBonus> bonuses = [];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        CardRebirth_Ability table = Tables.Get<CardRebirth_Ability>();
        foreach ((int index, RebirthBonus line) in bonuses.Index())
        {
            int managerType = (int)Config.E_CARDTYPE.Manager + index;
            line.Draw(managerType, table.Find((managerType, User.Rebirth)), table.Find((managerType, User.Rebirth + 1)));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        yesBtn.Clicked += () => User.StartRebirth();
        noBtn.Clicked += Hide;
    }
}

/// <summary>What the next rebirth makes of the bonus of one kind of manager: the factor it has now, and the one it will have.</summary>
public sealed class RebirthBonus : Component
{
    [Bind] private Label kind = null!;
    [Bind] private Image buffIcon = null!;
    [Bind] private Label nowValue = null!;
    [Bind] private Label buffValue = null!;

    /// <param name="now">Null before the first rebirth, when the kind has no bonus yet.</param>
    /// <param name="next">Null where the tables give this kind nothing more.</param>
    public void Draw(int managerType, CardRebirth_AbilityData? now, CardRebirth_AbilityData? next)
    {
        Active = next is not null;
        if (next is null)
            return;

        kind.Text = Loc.Text($"str_card_type_{managerType:D2}");
        buffIcon.Sprite = Config.Instance.GetBuffIcon(next.buff_type, isEventMode: false);
        nowValue.Text = CardLooks.Factor(now?.buff_value ?? 100);
        buffValue.Text = CardLooks.Factor(next.buff_value);
    }
}
