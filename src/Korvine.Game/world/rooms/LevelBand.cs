namespace Korvine.Game;

/// <summary>The run of levels between two rank-ups. <c>Rank</c> is 0 for the first band of a set.</summary>
public readonly record struct LevelBand(int Rank, int Start, int End)
{
    /// <summary>The highest level has no band of its own: it closes the last one.</summary>
    public static LevelBand Of(int level, IReadOnlyList<int> gradeLevels)
    {
        int last = gradeLevels.Count - 1;
        for (int rank = 0; rank < last; rank++)
        {
            if (level < gradeLevels[rank + 1])
                return new LevelBand(rank, gradeLevels[rank], gradeLevels[rank + 1] - 1);
        }

        int top = Math.Max(last - 1, 0);
        return new LevelBand(top, gradeLevels[top], gradeLevels[last]);
    }
}
