using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>
/// Every sound that a template names has a score, and every text that it names is in the English table. A key is reported
/// where it is written, so that one in a piece is reported once and not in each template that uses the piece.
/// </summary>
public sealed class TemplateKeyCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults) => faults.Try(() =>
    {
        HashSet<string> scores = [.. SoundClip.Keys(content)];
        HashSet<string> texts = [.. Table.Read<Localize>(content).DataList.Select(row => row.key)];
        (Type Component, string Setting, string Kind, HashSet<string> Known)[] keys =
        [
            (typeof(PlaySoundButtonClick), nameof(PlaySoundButtonClick.keySound), "score", scores),
            (typeof(PlaySoundEnable), nameof(PlaySoundEnable.keySound), "score", scores),
            (typeof(LocalizeString), nameof(LocalizeString.keyLocalize), "text", texts),
        ];

        foreach (var (_, template) in TemplateCheck.Templates(content, faults))
        {
            foreach (var (component, setting, value) in template.Settings)
            {
                if (value is not { IsText: true, Text: not "" })
                    continue;
                foreach (var key in keys.Where(key => component.IsAssignableTo(key.Component) && setting == key.Setting))
                {
                    if (!key.Known.Contains(value.Text))
                        faults.Add(value.Where, $"{component.Name} names the {key.Kind} '{value.Text}', which does not exist");
                }
            }
        }
    });
}
