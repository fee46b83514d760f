using R3;

namespace Korvine.Game;

/// <summary>Gems on their way into the piggy bank from a point of the screen; <see cref="Land"/> adds them.</summary>
internal readonly record struct PiggyGems(Vector2 From, int Count, Action Land);

public sealed partial class UserDataSystem
{
    private readonly Subject<PiggyGems> piggyGemsEarned = new();

    /// <summary>Gems earned for the piggy bank, to be flown there; they are added when the flight lands.</summary>
    internal Observable<PiggyGems> PiggyGemsEarned => piggyGemsEarned;

    /// <summary>Flies a gem into the piggy bank, once the shop that sells the bank is open.</summary>
    public void EarnPiggyCash(Vector2 startPos)
    {
        if (Root.CurStageIdx < ContentsOpen.Stage("shop") && !Root.IsRebirth)
            return;

        int gems = Define.Value("piggy_bank_reward_count");
        piggyGemsEarned.OnNext(new PiggyGems(startPos, gems, () => AddPiggyCash(gems)));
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
