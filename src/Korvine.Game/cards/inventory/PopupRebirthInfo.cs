namespace Korvine.Game;

/// <summary>The lasting bonus that the cards of one type give after each of the first rebirths.</summary>
[UIPath("UI/Popup/PopupRebirthInfo")]
public sealed class PopupRebirthInfo : UIBase
{
    [Bind] private RebirthInfo[] rebirthInfos = [];

    /// <summary>Closes again for a type that has no such bonus.</summary>
    public void SetData(int managerType)
    {
        if (managerType > (int)Config.E_CARDTYPE.Physica)
        {
            Hide();
            return;
        }

        for (int rebirths = 1; rebirths <= rebirthInfos.Length; rebirths++)
            rebirthInfos[rebirths - 1].Draw(rebirths, Tables.Get<CardRebirth_Ability>().GetData(managerType, rebirths));
    }
}

/// <summary>One line of <see cref="PopupRebirthInfo"/>.</summary>
public sealed class RebirthInfo : Component
{
    [Bind] private Label rebirthCnt = null!;
    [Bind] private Label rebirthBuffValue = null!;
    [Bind] private Image rebirthBuffIcon = null!;

    public void Draw(int rebirths, CardRebirth_AbilityData bonus)
    {
        rebirthCnt.Text = $"{rebirths}";
        rebirthBuffIcon.Sprite = Config.Instance.GetBuffIcon(bonus.buff_type, GameRoot.isEventMode);
        rebirthBuffValue.Text = CardLooks.Factor(bonus.buff_value);
    }
}
