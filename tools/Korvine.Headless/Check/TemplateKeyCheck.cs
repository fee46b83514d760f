using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>Every sound that a template names has a score, and every text that it names is in the English table.</summary>
public sealed class TemplateKeyCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        HashSet<string> scores = [.. SoundClip.Keys(content)];
        HashSet<string> texts = [.. Table.Read<Localize>(content).DataList.Select(row => row.key)];
        foreach (var (where, root) in TemplateCheck.Instances(content, faults))
        {
            Require(scores, "score", root.GetAllInChildren<PlaySoundButtonClick>().Select(sound => (sound.Node, sound.keySound)));
            Require(scores, "score", root.GetAllInChildren<PlaySoundEnable>().Select(sound => (sound.Node, sound.keySound)));
            Require(texts, "text", root.GetAllInChildren<LocalizeString>().Select(text => (text.Node, text.keyLocalize)));

            void Require(HashSet<string> known, string kind, IEnumerable<(Node Node, string Key)> uses)
            {
                foreach (var (node, key) in uses.Where(use => use.Key != "" && !known.Contains(use.Key)))
                    faults.Add(where, $"'{node}' names the {kind} '{key}', which does not exist");
            }
        }
    });
}
