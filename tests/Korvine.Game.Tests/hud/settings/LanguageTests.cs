using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void ALanguageRewordsTheScreenAtOnceExceptWhatCodeHasOverwritten()
    {
        using var content = new AlteredContent("text/ko.csv", "key,text\nstr_settings,Title\nstr_option_copy,Caption\n");
        using var game = new HeadlessGame { Content = content.Folder }.StartPastTutorials();
        game.Driver.ClickWhenReady("HUD/OptionBtn");
        game.WaitFor<PopupOption>();
        game.Driver.Find("LangBtn/Caption").Require<Label>().Text = "12";
        game.Driver.Click("LangBtn");
        game.Host.Step();
        game.Driver.Click(game.Driver.Find("langScroll/Content").Children[(int)Config.Language.ko]);

        Assert.Equal(("Title", "Caption"), (game.Driver.TextOf("PopupOption/Plate"), game.Driver.TextOf("UserIDBtn")));
        Assert.Equal("12", UI.GetUI<PopupOption>()!.Node.Find("LangBtn/Caption")!.Require<Label>().Text);
        Assert.Equal(HanForms.Korean, Typography.Current.HanForms);
    }
}
