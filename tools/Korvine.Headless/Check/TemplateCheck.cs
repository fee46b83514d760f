using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Every template can be made, with all its bindings, and its animators find their nodes and methods.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        foreach (var (_, root) in Instances(content, faults))
        {
            foreach (Animator animator in root.GetAllInChildren<Animator>())
                faults.Try(animator.Verify);
        }
    }

    /// <summary>One instance of each sound template, outside the scene, so that none of its hooks runs.</summary>
    public static List<(SourceLine Where, Node Root)> Instances(ContentFolder content, Faults faults)
    {
        using var host = new HeadlessHost(typeof(GameApp).Assembly, content);
        TemplateLibrary library = host.Scene.Templates;
        List<(SourceLine, Node)> instances = [];
        foreach (string address in library.Addresses)
            faults.Try(() => instances.Add((library.Locate(address), library.Get(address).Instantiate(null))));
        return instances;
    }
}
