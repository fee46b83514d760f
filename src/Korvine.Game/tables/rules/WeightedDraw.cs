namespace Qor;

/// <summary>The draw behind every chest, wheel and shop offer, on the game's own random source.</summary>
public static class WeightedDraw
{
    /// <summary>One candidate, with a chance in proportion to its weight; null when none has any weight.</summary>
    public static T? Pick<T>(IReadOnlyList<T> candidates, Func<T, int> weightOf) where T : class
    {
        int roll = Scene.Current.Random.Next(1, candidates.Sum(weightOf) + 1);
        foreach (T candidate in candidates)
        {
            roll -= weightOf(candidate);
            if (roll <= 0)
                return candidate;
        }

        return null;
    }
}
