/*
 * Reads the body of one state into its clip, length, exits, events and tracks, which the Animator
 * then plays. Exits are kept as the names written in the content, because the states they lead to
 * may not have been read yet. AnimationSet checks them through Successors once all are known.
 */
namespace Korvine.Engine;

/// <summary>One state of an <see cref="AnimationSet"/>: its clip and the ways out of it.</summary>
internal sealed class AnimationState
{
    public AnimationState(string name, Yaml body, ContentFolder content, Func<Yaml, int> targetIndex)
    {
        body.AllowKeys("clip", "length", "loop", "next", "on", "when", "ease", "events", "tracks");
        Ease ease = body["ease"]?.Enum<Ease>() ?? Ease.Linear;
        Name = name;
        Clip = body["clip"]?.Text ?? name;
        Loops = body["loop"]?.Bool ?? false;
        Next = body["next"];
        Triggers = (body["on"]?.Entries ?? []).ToDictionary(entry => entry.Key.Text, entry => entry.Value);
        // '!hurt: idle' becomes ("hurt", false, idle). The Animator takes the first condition that
        // holds, so the written order matters.
        Conditions = [.. (body["when"]?.Entries ?? [])
            .Select(entry => (entry.Key.Text.TrimStart('!'), !entry.Key.Text.StartsWith('!'), entry.Value))];
        // The Animator walks these with a rising index and stops at the first that is not yet due,
        // so they must be in order of time.
        Events = [.. (body["events"]?.Entries ?? [])
            .Select(entry => (Time: entry.Key.Float, entry.Value)).OrderBy(entry => entry.Time)];
        Tracks = [.. (body["tracks"]?.Entries ?? [])
            .Select(entry => new KeyTrack(entry.Key, entry.Value, ease, content, targetIndex))];
        // Without 'length', the latest key or event decides: a track ending at 0.5 and an event at
        // 0.8 give 0.8. The added 0 keeps Max from throwing when there are neither.
        Length = body["length"]?.Float
            ?? Tracks.Select(track => track.End).Concat(Events.Select(entry => entry.Time)).Append(0).Max();
        // The Animator wraps a loop's time with a remainder by Length, which gives no number when
        // that is 0.
        if (Loops && (Length <= 0 || Next is not null))
            throw body.Error("a looping state needs a length and cannot have a 'next'");
    }

    public string Name { get; }

    public string Clip { get; }

    public float Length { get; }

    public bool Loops { get; }

    public Yaml? Next { get; }

    public Dictionary<string, Yaml> Triggers { get; }

    public (string Flag, bool Value, Yaml State)[] Conditions { get; }

    public (float Time, Yaml Method)[] Events { get; }

    public KeyTrack[] Tracks { get; }

    /// <summary>
    /// OfType drops a missing Next.
    /// </summary>
    public IEnumerable<Yaml> Successors =>
        Triggers.Values.Concat(Conditions.Select(condition => condition.State)).Append(Next).OfType<Yaml>();
}
