namespace Korvine.Game;

public sealed partial class PopupOption
{
    private const int LanguageRowPitch = 120;
    private const int RowsAboveSelection = 2;

    /// <summary>The entries of the language list, one for each language of the texts, in their order.</summary>
    private readonly List<(Config.Language Language, Button Button)> langBtns = [];

    [Bind] private Button LangChoice = null!;
    [Bind] private ScrollView langScroll = null!;
    [Setting] private Sprite? normalLangSprite;
    [Setting] private Sprite? selectLangSprite;

    private void MakeLanguageList()
    {
        foreach (var (index, language) in Tables.Get<Localize>().Languages.Index())
        {
            Button button = index == 0 ? LangChoice : LangChoice.Clone(LangChoice.Node.Parent);
            button.Node.Name = language.code;
            button.Node.Find("Name")!.Require<Label>().Text = language.name;
            var chosen = (Config.Language)language.idx;
            button.Clicked += () => OnClickSelectLang(chosen);
            langBtns.Add((chosen, button));
        }
    }

    private void ShowLanguages()
    {
        // Until it has been laid out the list has no height, and would spring back.
        Scene.Layout.Flush();
        langScroll.StopMovement();
        int row = langBtns.FindIndex(entry => entry.Language == User.Language);
        float range = Math.Max(0, langScroll.Content.Height - langScroll.Content.Parent!.Height);
        langScroll.Content.Y = Math.Clamp((row - RowsAboveSelection) * LanguageRowPitch, 0, range);
        SetLang();
    }

    private void OnClickSelectLang(Config.Language language)
    {
        User.Language = language;
        User.Save(SaveDataType.UserData);
        Root.ApplyLanguage();
        LocalizeString.RewordAll();
        UI.GetUI<HUDQuest>()?.ChangeQuestLang();
        SetLang();
    }

    private void SetLang()
    {
        foreach (var (language, button) in langBtns)
        {
            bool selected = language == User.Language;
            button.Node.Require<Animator>().SetTrigger(selected ? "Selected" : "Normal");
            button.Node.Require<Image>().Sprite = selected ? selectLangSprite : normalLangSprite;
        }
    }
}
