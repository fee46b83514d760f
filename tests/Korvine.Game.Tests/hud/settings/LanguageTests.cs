/*
 * Changes the language in the options and checks the words on screen, using content folders
 * altered for each test. AlteredContent replaces or adds text files, and the game is started on
 * that folder, so the expected words are known and differ from the packaged ones. One test covers
 * rewording a screen that is already open, the other a language that exists in the content alone.
 */
using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void ALanguageRewordsTheScreenAtOnceExceptWhatCodeHasOverwritten()
    {
        // Two keys are enough, as the test reads no other translated text.
        using var content = new AlteredContent("text/ko.csv", "key,text\nstr_settings,Title\nstr_option_copy,Caption\n");
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        game.Driver.ClickWhenReady("HUD/OptionBtn");
        game.WaitFor<PopupOption>();
        // Stands for a caption written by code; the change of language must leave it as it is.
        game.Driver.Find("LangBtn/Caption").Require<Label>().Text = "12";
        game.Driver.Click("LangBtn");
        game.Host.Step();
        game.Driver.Click($"langScroll/Content/{Config.Language.ko}");

        Assert.Equal(("Title", "Caption"), (game.Driver.TextOf("PopupOption/Plate"), game.Driver.TextOf("UserIDBtn")));
        Assert.Equal("12", UI.GetUI<PopupOption>()!.Node.Find("LangBtn/Caption")!.Require<Label>().Text);
        // The script follows the language too: Korean has its own forms of the Han characters.
        Assert.Equal(HanForms.Korean, Typography.Current.HanForms);
    }

    [Fact]
    public void ALanguageAddedToTheContentAloneIsListedChosenAndKept()
    {
        // The number is cast because the language has no named member; it matches the first column
        // of the row added below.
        const Config.Language Esperanto = (Config.Language)12;
        string english = File.ReadAllText(Path.Combine(ContentFolder.Packaged.Root, "text/en.csv"));
        string list = File.ReadAllText(Path.Combine(ContentFolder.Packaged.Root, Localize.LanguageFile));
        // TrimEnd drops the final line break, so the new row follows without an empty line
        // between.
        using var content = new AlteredContent(Localize.LanguageFile, list.TrimEnd() + "\n12,eo,Esperanto\n");
        // Starts from the full English text, so every other key still resolves, and changes two
        // words by which the new language can be recognised.
        content.Write("text/eo.csv", english.Replace("str_settings,Settings", "str_settings,Agordoj")
            .Replace("str_option_language,Language", "str_option_language,Lingvo"));
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();

        // From the last of the twelve, the list scrolls down to the thirteenth.
        User.Language = Config.Language.vi;
        game.Driver.ClickWhenReady("HUD/OptionBtn");
        game.WaitFor<PopupOption>();
        game.Driver.Click("LangBtn");
        game.Host.Step();
        // The list names the node by the code eo from the added row, as there is no member name to
        // use.
        Assert.Equal("Esperanto", game.Driver.TextOf("langScroll/Content/eo/Name"));
        game.Driver.Click("langScroll/Content/eo");

        Assert.Equal((Esperanto, "Agordoj"), (User.Language, game.Driver.TextOf("PopupOption/Plate")));
        // The choice must be stored as a number that is read back without a named member.
        game.KillAndRestart();
        game.Driver.ClickWhenReady("HUD/OptionBtn");
        game.WaitFor<PopupOption>();
        Assert.Equal((Esperanto, "Lingvo"), (User.Language, game.Driver.TextOf("LangBtn")));
    }
}
