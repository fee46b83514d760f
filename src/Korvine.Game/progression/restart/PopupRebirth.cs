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
        int rebirths = User.Rebirth + 1;
        foreach ((int index, RebirthBonus line) in bonuses.Index())
        {
            int managerType = (int)Config.E_CARDTYPE.Manager + index;
            line.Draw(managerType, Tables.Get<CardRebirth_Ability>().Find((managerType, rebirths)));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        yesBtn.Clicked += () => User.StartRebirth();
        noBtn.Clicked += Hide;
    }
}

/// <summary>What the next rebirth gives the cards of one kind.</summary>
public sealed class RebirthBonus : Component
{
    [Bind] private Label kind = null!;
    [Bind] private Image buffIcon = null!;
    [Bind] private Label buffValue = null!;

    /// <param name="bonus">Null where the tables give this kind nothing more.</param>
    public void Draw(int managerType, CardRebirth_AbilityData? bonus)
    {
        Active = bonus is not null;
        if (bonus is null)
            return;

        kind.Text = Loc.Text($"str_card_type_{managerType:D2}");
        buffIcon.Sprite = Config.Instance.GetBuffIcon(bonus.buff_type, isEventMode: false);
        buffValue.Text = CardLooks.Factor(bonus.buff_value);
    }
}
