/*
 * Builds the command that photographs the shots, and runs it. Its action picks the shots, either
 * from the given templates or from the shot lists in the assembly, and hands them to Take. Take
 * arranges each in its own studio, saves a picture and looks for cramped text. Failures and
 * cramped texts are counted rather than ending the run, and together they decide the exit code.
 */
using System.CommandLine;
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>
/// <c>gallery</c>: a PNG of every <see cref="Shot"/>, or of one template, by the real renderer. Fails on cramped text.
/// </summary>
public static class GalleryVerb
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "Where the pictures go.", DefaultValueFactory = _ => "gallery" };
        var language = new Option<string>("--language")
        {
            Description = "The code of a language in content/text/languages.csv.",
            DefaultValueFactory = _ => Config.Language.en.ToString(),
        };
        var only = new Option<string>("--only") { Description = "Only shots whose name contains this." };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => Screen.Height };
        var template = new Option<string[]>("--template") { Description = "Show this template instead. May be repeated." };
        var after = new Option<float>("--after")
        {
            Description = "Seconds for which the template runs first.",
            DefaultValueFactory = _ => Studio.SettlingSeconds,
        };
        language.Validators.Add(result =>
        {
            // Checks only a value typed exactly once; the default has no token and passes.
            if (result.Tokens is [var token] && LanguageOf(token.Value) is null)
                result.AddError($"--language must be one of {string.Join(", ", Languages.Select(row => row.code))}.");
        });
        height.Validators.Add(result =>
        {
            // 16 and 8192 are accepted, 15 and 8193 refused. Text that is not a number is left to
            // the option's own parsing.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int pixels) && pixels is < 16 or > 8192)
                result.AddError("--height must be from 16 to 8192.");
        });

        var command = new Command("gallery", "Photograph every screen.") { folder, language, only, height, template, after };
        command.SetAction(given => Screenshot.WithDisplay(() =>
        {
            // One or more templates replace the shot lists, and --only then has no effect. The
            // slash is replaced because the name becomes a file name: kit/Page is saved as
            // kit_Page.png.
            IEnumerable<Shot> shots = given.GetValue(template) is [_, ..] addresses
                ? addresses.Select(name => new Shot(name.Replace('/', '_'), studio => studio.Show(name, given.GetValue(after))))
                : AllShots().Where(shot => shot.Name.Contains(given.GetValue(only) ?? "", StringComparison.OrdinalIgnoreCase));
            // The language is not null here because the validator has refused unknown codes.
            return Take([.. shots], given.GetRequiredValue(folder), LanguageOf(given.GetRequiredValue(language))!.Value,
                given.GetValue(height));
        }));
        return command;
    }

    private static IReadOnlyList<Qor.LanguageData> Languages => Qor.Table.Read<Qor.Localize>(ContentFolder.Packaged).Languages;

    /// <summary>
    /// The code must match exactly; the row's idx is then taken as the enum value. Null means that
    /// no row has the code.
    /// </summary>
    private static Config.Language? LanguageOf(string code) =>
        Languages.FirstOrDefault(row => row.code == code) is { } row ? (Config.Language)row.idx : null;

    /// <summary>
    /// A list needs a public constructor without parameters to be created here. Sorting by ordinal
    /// name keeps the order independent of how the types are enumerated. Names should be unique,
    /// since equal ones are saved to the same path.
    /// </summary>
    public static IEnumerable<Shot> AllShots() => typeof(GalleryVerb).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IShotList)))
        .SelectMany(type => ((IShotList)Activator.CreateInstance(type)!).Shots)
        .OrderBy(shot => shot.Name, StringComparer.Ordinal);

    private static int Take(Shot[] shots, string folder, Config.Language language, int height)
    {
        SpriteLibrary.WarmUp();
        using var camera = new Screenshot();
        int failed = 0;
        HashSet<string> cramped = [];
        foreach (Shot shot in shots)
        {
            try
            {
                // The studio is disposed before the next shot starts, even when arranging fails.
                using var studio = new Studio(language);
                shot.Arrange(studio);
                string path = Path.Combine(folder, $"{shot.Name}.png");
                camera.Save(studio.Host.Scene, path, height);
                Console.WriteLine($"{path} ({camera.DrawCalls} draw calls)");
                // Add returns false for a complaint already seen, so a text cramped in five shots
                // is printed and counted once, under the first.
                foreach (string complaint in CrampedText.In(studio.Host.Scene).Where(cramped.Add))
                    Console.WriteLine($"cramped in {shot.Name}: {complaint}");
            }
            catch (Exception e)
            {
                failed++;
                // A fault in the content is shown by its message alone, and anything else with its
                // whole trace. The loop goes on either way.
                Console.WriteLine($"{shot.Name} failed: {(e.GetBaseException() is ContentException fault ? fault.Message : e)}");
            }
        }

        Console.WriteLine($"gallery: {shots.Length - failed} pictures, {failed} failed, {cramped.Count} cramped texts");
        // No shots at all also gives 1, so an --only that matches nothing does not pass as
        // success.
        return failed == 0 && cramped.Count == 0 && shots.Length > 0 ? 0 : 1;
    }
}
