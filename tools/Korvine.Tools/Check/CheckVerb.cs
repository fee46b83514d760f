using System.CommandLine;
using Korvine.Engine;

namespace Korvine.Tools;

/// <summary><c>check</c>: lists every fault in <c>content/</c> as file, line and reason.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "List every fault in content/.");
        command.SetAction(_ =>
        {
            IReadOnlyCollection<string> faults = FindFaults(ContentFolder.Packaged);
            foreach (string fault in faults)
                Console.WriteLine(fault);
            Console.WriteLine($"check: {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    public static IReadOnlyCollection<string> FindFaults(ContentFolder content)
    {
        var faults = new Faults();
        IEnumerable<Type> checks = typeof(CheckVerb).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentCheck)));
        foreach (Type check in checks)
            faults.Try(() => ((IContentCheck)Activator.CreateInstance(check)!).Run(content, faults));
        return faults.All;
    }
}
