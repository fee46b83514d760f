using System.Text.RegularExpressions;
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

/// <summary>
/// The rules and the save change the state and announce it; screens, the map and their effects listen. A rule that named one
/// of them would drive what the player sees from inside a saving operation.
/// </summary>
public sealed partial class RuleBoundaryTests
{
    // Every screen, popup, toast, room, figure and flying effect is a component of the scene. The root holds the game's
    // systems, and the cloud's manager lives in the save itself.
    private static readonly Type[] AllowedComponents = [typeof(GameRoot), typeof(ServerDataManager)];

    // What drives the screens and the map without being part of the scene.
    private static readonly Type[] ViewTypes = [typeof(UISystem), typeof(FlyADSystem), typeof(UtilityVerdane)];

    // The shortcuts that reach the screens and the map.
    private static readonly string[] ViewShortcuts = [nameof(Shortcuts.UI), nameof(Shortcuts.InGame)];

    [Fact]
    public void No_rule_names_a_screen_a_popup_a_toast_or_the_map()
    {
        string[] names =
        [
            .. from type in typeof(UIBase).Assembly.GetTypes()
               where type.IsSubclassOf(typeof(Component)) && !type.IsGenericTypeDefinition && !AllowedComponents.Contains(type)
               select type.Name,
            .. ViewTypes.Select(type => type.Name),
        ];
        var named = new Regex($@"\b({string.Join('|', names)})\b|\b({string.Join('|', ViewShortcuts)})\.");
        string folder = Path.GetFullPath(Path.Combine(ContentFolder.Packaged.Root, "../src/Korvine.Game/save"));

        string[] faults =
        [
            .. from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
               from match in named.Matches(CodeOnly().Replace(File.ReadAllText(file), ""))
               select $"{Path.GetRelativePath(folder, file)}: {match.Value}",
        ];

        Assert.True(names.Length > 20, "the screens were not found");
        Assert.Empty(faults);
    }

    // Comments and string literals.
    [GeneratedRegex(@"//[^\n]*|@?""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex CodeOnly();
}
