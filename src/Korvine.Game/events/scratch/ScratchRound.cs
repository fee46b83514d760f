namespace Korvine.Game;

/// <summary>The score of one scratch game: the box under the claws, and what the earlier ones have paid.</summary>
public sealed class ScratchRound
{
    private const int LastPlainStage = 2;

    private readonly float attackPower;
    private readonly int hpPercent;
    private int dragCnt;

    public ScratchRound(int stage, float attackPower)
    {
        this.attackPower = attackPower;
        hpPercent = 100 + Math.Max(0, stage - LastPlainStage) * Define.Value("minigame_stage_hp_additional");
    }

    /// <summary>Of the current box, from 1.</summary>
    public int Level { get; private set; } = 1;

    public int EarnMiniCoin { get; private set; }

    /// <summary>In the whole game.</summary>
    public int Strokes { get; private set; }

    public float FullBoxHp => (float)Box.hp * hpPercent / 100;

    public float Damage => attackPower * dragCnt;

    public bool IsBoxBroken => Damage >= FullBoxHp;

    public float Progress => IsBoxBroken ? 1 : Damage / FullBoxHp;

    private MinigameData Box => Tables.Get<Minigame>().GetData(Math.Min(Level, Tables.Get<Minigame>().DataList.Count));

    public void Stroke()
    {
        dragCnt++;
        Strokes++;
    }

    /// <summary>Pays for the box and brings the next one. Surplus damage is lost.</summary>
    public void OpenBox()
    {
        EarnMiniCoin += Box.reward_count;
        Level++;
        dragCnt = 0;
    }
}
