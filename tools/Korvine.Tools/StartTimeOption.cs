using System.CommandLine;

namespace Korvine.Tools;

/// <summary>The <c>--time</c> of the verbs that leave a save; see <see cref="StartTime"/>.</summary>
public static class StartTimeOption
{
    public static Option<DateTimeOffset?> Create() => new("--time")
    {
        Description = "Start the game's clock at this time, such as 2027-01-06T08:00Z, instead of now.",
    };
}
