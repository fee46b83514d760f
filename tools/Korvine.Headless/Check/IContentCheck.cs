using Korvine.Engine;

namespace Korvine.Tools;

/// <summary>One rule about <c>content/</c>. The <c>check</c> verb finds and runs every implementation.</summary>
public interface IContentCheck
{
    void Run(ContentFolder content, Faults faults);

    /// <summary>Runs every check in this assembly over <paramref name="content"/>.</summary>
    static IReadOnlyCollection<string> FindFaults(ContentFolder content)
    {
        var faults = new Faults();
        IEnumerable<Type> checks = typeof(IContentCheck).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentCheck)));
        foreach (Type check in checks)
            faults.Try(() => ((IContentCheck)Activator.CreateInstance(check)!).Run(content, faults));
        return faults.All;
    }
}

/// <summary>What the checks have found, each fault once.</summary>
public sealed class Faults
{
    private readonly SortedSet<string> found = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> All => found;

    public void Add(SourceLine where, string reason) => found.Add($"{where}: {reason}");

    /// <summary>Runs a step that reads content and records its complaint, so that one broken file hides no other.</summary>
    public void Try(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException e)
        {
            Add(e.Where, e.Reason);
        }
    }
}
