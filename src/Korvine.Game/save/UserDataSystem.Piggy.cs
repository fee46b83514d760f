using System.Globalization;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>Flies a gem into the piggy bank, once the shop that sells the bank is open.</summary>
    public void EarnPiggyCash(Vector2 startPos)
    {
        if (Root.CurStageIdx < ContentsOpen.Stage("shop") && !Root.IsRebirth)
            return;

        int gems = Define.Value("piggy_bank_reward_count");
        Vector2 piggy = UI.GetUI<HUDBottom>()?.GetPiggyPos() ?? Screen.Rect.Center;
        UtilityVerdane.GoodsGetEffect(
            startPos, Screen.Rect.Center, piggy, (int)Config.RewardType.Currency, Config.CASH_ITEM_IDX,
            gems.ToString(CultureInfo.InvariantCulture), () => AddPiggyCash(gems));
    }

    public void AddPiggyCash(int value) =>
        SetPiggyCash(Math.Min(Saturating.Sum(PiggyCash.Value, value), Define.Value("piggy_bank_save_max")));

    public void ResetPiggyCash() => SetPiggyCash(0);

    private void SetPiggyCash(int gems)
    {
        PiggyCash.Value = gems;
        Save(SaveDataType.UserData);
    }
}
