namespace Korvine.Game;

/// <summary>An earned amount that pops up, rises and fades.</summary>
public sealed class GetPoint : Component
{
    [Bind] private Label EarnMoneyText = null!;
    [Bind] private Label DoubleText = null!;
    [Bind] private Image currency = null!;
    [Bind] private Animator ani = null!;

    public void Show(string EarnMoneyTxt, bool isRoulette)
    {
        EarnMoneyText.Text = EarnMoneyTxt;
        int currencyIdx = isRoulette ? Config.EVENT_ROULETTE_COIN_IDX : User.Mode.MoneyIdx;
        currency.Sprite = UtilityVerdane.GetThemedRewardIcon((int)Config.RewardType.Currency, currencyIdx);
        DoubleText.Active = !isRoulette && User.isInBoost();
        if (DoubleText.Active)
            DoubleText.Text = $"x{Tables.Get<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value).booster_increment}";

        // Hidden first, so that the animator and the coins start over.
        Active = false;
        Active = true;
        ani.Play("Component_GetPointEffect");
    }
}
