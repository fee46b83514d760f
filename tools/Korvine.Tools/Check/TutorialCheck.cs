using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Every scenario is named after a key, and consists of steps that exist, with settings that they have.</summary>
public sealed class TutorialCheck : IContentCheck
{
    public void Run(ContentFolder content, Faults faults)
    {
        var library = TemplateLibrary.Of(content, typeof(GameApp).Assembly);
        foreach (string path in content.List(TutorialScenario.Folder, TutorialScenario.Extension))
        {
            string key = Path.GetFileNameWithoutExtension(path);
            if (!TutorialKey.All.Contains(key))
                faults.Add(new SourceLine(path), $"'{key}' is not the key of a tutorial");
            faults.Try(() => TutorialScenario.Find(content, library, key));
        }
    }
}
