namespace Korvine.Engine;

/// <summary>Range checks for the numbers of scores and instruments, where a slip of the pen can be very loud.</summary>
internal static class ScoreNumbers
{
    public static float Within(this Yaml yaml, float least, float most) => yaml.Float >= least && yaml.Float <= most
        ? yaml.Float
        : throw yaml.Error(FormattableString.Invariant($"{yaml.Text} is not between {least} and {most}"));
}
