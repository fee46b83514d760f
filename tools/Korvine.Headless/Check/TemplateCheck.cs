using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Every template can be made, with all its bindings, and its animators find their nodes and methods.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        // An animation that many screens share names its own line once, with the first screen that it does not fit.
        var misfits = new Dictionary<SourceLine, (string Reason, int Screens)>();
        foreach (var (_, root) in Instances(content, faults))
        {
            foreach (Animator animator in root.GetAllInChildren<Animator>())
            {
                try
                {
                    animator.Verify();
                }
                catch (ContentException e)
                {
                    var (reason, screens) = misfits.GetValueOrDefault(e.Where, (e.Reason, 0));
                    misfits[e.Where] = (reason, screens + 1);
                }
            }
        }

        foreach (var (where, (reason, screens)) in misfits)
            faults.Add(where, screens == 1 ? reason : $"{reason}, nor below {screens - 1} others");
    }

    /// <summary>Every template that compiles; the others are reported.</summary>
    public static List<(SourceLine Where, Template Template)> Templates(ContentFolder content, Faults faults)
    {
        TemplateLibrary library = TemplateLibrary.Of(content, typeof(GameApp).Assembly);
        List<(SourceLine, Template)> templates = [];
        foreach (string address in library.Addresses)
            faults.Try(() => templates.Add((library.Locate(address), library.Get(address))));
        return templates;
    }

    /// <summary>One instance of each sound template, outside the scene, so that none of its hooks runs.</summary>
    public static List<(SourceLine Where, Node Root)> Instances(ContentFolder content, Faults faults)
    {
        using var host = new HeadlessHost(typeof(GameApp).Assembly, content);
        List<(SourceLine, Node)> instances = [];
        foreach (var (where, template) in Templates(content, faults))
            faults.Try(() => instances.Add((where, template.Instantiate(null))));
        return instances;
    }
}
