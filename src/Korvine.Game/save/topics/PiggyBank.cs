using R3;

namespace Korvine.Game;

/// <summary>Gems on their way into the piggy bank from a point of the screen; <see cref="Land"/> adds them.</summary>
internal readonly record struct PiggyGems(Vector2 From, int Count, Action Land);

/// <summary>
/// The piggy bank: the gems it holds, which rewards fill up to its limit and its sale empties. Anything may read it; rewards
/// and quests fill it, the shop empties it, and the game root flies the gems that it announces.
/// </summary>
public sealed class PiggyBank
{
    private readonly UserDataSystem player;
    private readonly Subject<PiggyGems> gemsEarned = new();

    internal PiggyBank(UserDataSystem player) => this.player = player;

    public ReactiveProperty<int> Gems { get; } = new();

    /// <summary>Gems earned for the bank, to be flown there; they are added when the flight lands.</summary>
    internal Observable<PiggyGems> GemsEarned => gemsEarned;

    /// <summary>Flies a gem into the bank, once the shop that sells the bank is open.</summary>
    public void Earn(Vector2 startPos)
    {
        if (Root.CurStageIdx < ContentsOpen.Stage("shop") && !Root.IsRebirth)
            return;

        int gems = Define.Value("piggy_bank_reward_count");
        gemsEarned.OnNext(new PiggyGems(startPos, gems, () => Add(gems)));
    }

    public void Add(int value) => Set(Math.Min(Saturating.Sum(Gems.Value, value), Define.Value("piggy_bank_save_max")));

    public void Reset() => Set(0);

    private void Set(int gems)
    {
        Gems.Value = gems;
        player.Save(SaveDataType.UserData);
    }
}
