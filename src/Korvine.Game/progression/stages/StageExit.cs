namespace Korvine.Game;

/// <summary>Where the normal game's stage stands on the way to the next one.</summary>
public static class StageExit
{
    /// <summary>Whether a stage exists and may be played.</summary>
    public static bool IsPlayable(int stage) =>
        Tables.Get<StageInfo>().RowsOf(stage).Count > 0 && stage <= Define.Value("max_available_stage");

    /// <summary>The stage's quests are done and the next stage waits for the player, who leaves the money behind there.</summary>
    public static bool IsWaiting =>
        User.NormalMode.ReceivedQuestCount >= Tables.Get<StageClear>().GetData(User.StageIdx.Value).quest_clear
        && IsPlayable(User.StageIdx.Value + 1);

    /// <summary>Whether what is paid in a currency would be lost on the way: the normal game's money while the next stage waits.</summary>
    public static bool LosesPayment(int currencyIdx) => currencyIdx == Config.MONEY_ITEM_IDX && IsWaiting;
}
