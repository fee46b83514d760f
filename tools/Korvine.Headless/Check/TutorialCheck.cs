/*
 * Matches the scenario files with TutorialKey.All and looks up what the foreman says in the
 * English table. Run builds each scenario as a node tree through the host's templates, and LinesOf
 * collects the text keys from its steps.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Every key has a scenario and every scenario a key. Its steps, their settings and the foreman's lines exist.</summary>
public sealed class TutorialCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        using var host = new HeadlessHost(typeof(GameApp).Assembly, content);
        HashSet<string> texts = [.. Table.Read<Localize>(content).DataList.Select(row => row.key)];
        IEnumerable<string> files = content.List(TutorialScenario.Folder, TutorialScenario.Extension);
        // The union visits a key once, whichever side has it: a file without a key fails the next
        // test, and a key without a file fails in Find.
        foreach (string key in files.Select(path => Path.GetFileNameWithoutExtension(path)).Union(TutorialKey.All))
        {
            var where = new SourceLine($"{TutorialScenario.Folder}/{key}{TutorialScenario.Extension}");
            if (!TutorialKey.All.Contains(key))
                faults.Add(where, $"'{key}' is not the key of a tutorial");

            faults.Try(() =>
            {
                // Thrown inside Try, so the loop goes on to the next key.
                Template scenario = TutorialScenario.Find(content, host.Scene.Templates, key)
                    ?? throw new ContentException(where, "the scenario is missing");
                foreach (string line in LinesOf(scenario.Instantiate(null)).Where(line => !texts.Contains(line)))
                    faults.Add(where, $"the text '{line}' does not exist");
            });
        }
    });

    /// <summary>
    /// A click step may leave its text empty, so "" is removed for that kind only; a conversation
    /// step with an empty key is still looked up.
    /// </summary>
    private static IEnumerable<string> LinesOf(Node scenario) =>
        scenario.GetAllInChildren<TutorialEntityConversation>().Select(step => step.npcTextKey)
            .Concat(scenario.GetAllInChildren<TutorialEntityClickWait>().Select(step => step.npcTextKey).Except([""]));
}
