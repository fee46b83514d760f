/*
 * Gathers the index of every TutorialRegister in the template instances and reports each
 * TutorialIdent value that none of them carries.
 */
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Some template publishes each of the targets that a tutorial step can name.</summary>
public sealed class TutorialTargetCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        IEnumerable<TutorialIdent> published = TemplateCheck.Instances(content, faults)
            .SelectMany(template => template.Root.GetAllInChildren<TutorialRegister>()).Select(register => register.index);
        // None is excluded along with the published values, so it needs no register.
        foreach (TutorialIdent ident in Enum.GetValues<TutorialIdent>().Except([TutorialIdent.None, .. published]))
            faults.Add(new SourceLine(TutorialScenario.Folder), $"no template has 'TutorialRegister: {ident}'");
    }
}
