/*
 * Runs SourceKeyCheck on the packaged content, where it must find nothing, and on a tiny project
 * written to a temporary folder, where it must find exactly five unknown keys. The check is given
 * only the content folder, so the project keeps content and src side by side for it to find the
 * sources.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class SourceKeyCheckTests
{
    [Fact]
    public void Every_key_that_the_game_names_exists() => Assert.Empty(FaultsOf(ContentFolder.Packaged));

    [Fact]
    public void Unknown_keys_are_reported_but_formats_and_prefixes_are_not()
    {
        DirectoryInfo project = Directory.CreateTempSubdirectory("korvine-keys-");
        Write("content/text/en.csv", "key,text\nstr_ok,OK");
        Write("content/tables/Define.csv", "idx,value\nprice,1");
        Write("content/tables/ContentsOpen.csv", "idx,type,value\nshop,0,4");
        Write("content/audio/btn.yaml", "");
        // The second and third lines swap a constant and a feature, so a key counts only in the
        // table its call reads. Both branches of the conditional are looked at.
        Write("src/Korvine.Game/Screen.cs", """
            Open("str_ok", "toast_lost", "str_grade_0", "str_tip_", "str_row" + n, $"str_row_{n}", "str_row_{0}");
            Pay(Define.Value(isEvent ? "shop" : "price"), Tables.Get<Define>().GetValue("limit"), Define.Value("step" + n));
            Lock(ContentsOpen.Stage("shop"), ContentsOpen.Stage("price"));
            Sound.PlaySound("btn"); Sound.PlayBGM("tune");
            """);

        IReadOnlyCollection<string> faults = FaultsOf(new ContentFolder(Path.Combine(project.FullName, "content")));
        // Deleted before the assertion, so that a failed comparison leaves no folder behind.
        project.Delete(recursive: true);

        Assert.Equal(
            [
                "1: the text 'toast_lost' does not exist", "2: the constant 'limit' does not exist",
                "2: the constant 'shop' does not exist", "3: the feature 'price' does not exist",
                "4: the sound 'tune' does not exist",
            ],
            faults.Select(fault => fault.Split("Screen.cs:")[1]));

        void Write(string path, string text)
        {
            var file = new FileInfo(Path.Combine(project.FullName, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }
    }

    private static IReadOnlyCollection<string> FaultsOf(ContentFolder content)
    {
        var faults = new Faults();
        new SourceKeyCheck().Run(content, faults);
        return faults.All;
    }
}
