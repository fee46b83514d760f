namespace Korvine.Game;

/// <summary>Confirms giving up all abilities for their coins, and takes the gems that this costs.</summary>
[UIPath("UI/Popup/PopupAbilityReset")]
public sealed class PopupAbilityReset : UIBase
{
    [Bind] private Label ResetPrice = null!;
    [Bind] private Button ResetBtn = null!;

    private Action? ConfirmAction;

    public static int Price => Define.Value("ability_reset_gem");

    public void Set(Action confirm) => (ConfirmAction, ResetPrice.Text) = (confirm, $"{Price}");

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetBtn.Clicked += OnClickReset;
    }

    private void OnClickReset()
    {
        if (User.Cash.Value < Price)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
            return;
        }

        // With nothing learnt, the gems would buy nothing.
        if (User.AbilityData.Count > 0)
            User.ConsumCash(Price);
        ConfirmAction?.Invoke();
        Hide();
    }
}
