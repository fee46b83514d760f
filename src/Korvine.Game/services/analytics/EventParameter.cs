namespace Korvine.Game;

/// <summary>A named text or integer of an analytics event. Write it as a pair: <c>("ref", "gacha")</c>.</summary>
public readonly record struct EventParameter(string Name, string? Text, long Number = 0)
{
    public static EventParameter Stage => Padded("stage", Root.CurStageIdx);

    /// <summary>The player's season while the event stage is played, else "000".</summary>
    public static EventParameter Season => Padded("season", GameRoot.isEventMode ? User.EventIdx.Value : 0);

    public static implicit operator EventParameter((string Name, string Text) pair) => new(pair.Name, pair.Text);

    public static implicit operator EventParameter((string Name, long Number) pair) => new(pair.Name, null, pair.Number);

    private static EventParameter Padded(string name, int number) => new(name, FormattableString.Invariant($"{number:D3}"));
}
