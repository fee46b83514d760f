namespace Korvine.Engine;

/// <summary>A place in a content file. Line 0 stands for the file as a whole.</summary>
public readonly record struct SourceLine(string File, int Line = 0)
{
    public ContentException Error(string reason) => new(this, reason);

    public override string ToString() => Line > 0 ? $"content/{File}:{Line}" : $"content/{File}";
}

/// <summary>A fault in <c>content/</c>, worded for the person who has to mend the file.</summary>
public sealed class ContentException(SourceLine where, string reason) : Exception($"{where}: {reason}")
{
    public SourceLine Where { get; } = where;

    public string Reason { get; } = reason;
}
