namespace Korvine.Game;

public sealed partial class PopupOption
{
    private const int LanguageRowPitch = 120;
    private const int RowsAboveSelection = 2;

    /// <summary>The template's one entry at first; then one entry for each language of the texts, in their order.</summary>
    [Bind] private List<Button> langBtns = [];
    [Bind] private ScrollView langScroll = null!;
    [Setting] private Sprite? normalLangSprite;
    [Setting] private Sprite? selectLangSprite;

    private IReadOnlyList<LanguageData> languages = [];

    private void MakeLanguageList()
    {
        Button entry = langBtns[0];
        languages = Tables.Get<Localize>().Languages;
        langBtns.Clear();
        foreach (var (index, language) in languages.Index())
        {
            Button button = index == 0 ? entry : entry.Clone(entry.Node.Parent);
            button.Node.Name = language.code;
            button.Node.Find("Name")!.Require<Label>().Text = language.name;
            button.Clicked += () => OnClickSelectLang(language.idx);
            langBtns.Add(button);
        }
    }

    private void ShowLanguages()
    {
        // Until it has been laid out the list has no height, and would spring back.
        Scene.Layout.Flush();
        langScroll.StopMovement();
        int row = IndexOf(User.Language);
        float range = Math.Max(0, langScroll.Content.Height - langScroll.Content.Parent!.Height);
        langScroll.Content.Y = Math.Clamp((row - RowsAboveSelection) * LanguageRowPitch, 0, range);
        SetLang();
    }

    /// <param name="index">The language's number in <see cref="Config.Language"/>.</param>
    private void OnClickSelectLang(int index)
    {
        User.Language = (Config.Language)index;
        User.Save(SaveDataType.UserData);
        Root.ApplyLanguage();
        LocalizeString.RewordAll();
        UI.GetUI<HUDQuest>()?.ChangeQuestLang();
        SetLang();
    }

    private void SetLang()
    {
        int chosen = IndexOf(User.Language);
        foreach (var (index, button) in langBtns.Index())
        {
            bool selected = index == chosen;
            button.Node.Require<Animator>().SetTrigger(selected ? "Selected" : "Normal");
            button.Node.Require<Image>().Sprite = selected ? selectLangSprite : normalLangSprite;
        }
    }

    // The place of a language in the list; -1 for none.
    private int IndexOf(Config.Language language)
    {
        for (int index = 0; index < languages.Count; index++)
        {
            if (languages[index].idx == (int)language)
                return index;
        }

        return -1;
    }
}
