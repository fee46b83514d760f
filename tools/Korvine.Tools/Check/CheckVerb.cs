/*
 * Gathers the faults of the packaged content, prints one per line and then their count, and turns
 * that count into the exit code: 0 when there are none, 1 otherwise.
 */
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
            IReadOnlyCollection<string> faults = IContentCheck.FindFaults(ContentFolder.Packaged);
            foreach (string fault in faults)
                Console.WriteLine(fault);
            Console.WriteLine($"check: {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

}
