namespace Korvine.Game;

public sealed partial class PopupOption
{
    private const int LanguageRowPitch = 120;
    private const int RowsAboveSelection = 2;
    private const int LanguageScrollRange = 910;

    // In the order of Config.Language.
    [Bind] private List<Button> langBtns = [];
    [Bind] private ScrollView langScroll = null!;
    [Setting] private Sprite? normalLangSprite;
    [Setting] private Sprite? selectLangSprite;

    private void ShowLanguages()
    {
        // Until it has been laid out the list has no height, and would spring back.
        Scene.Layout.Flush();
        langScroll.StopMovement();
        langScroll.Content.Y = Math.Clamp(((int)User.Language - RowsAboveSelection) * LanguageRowPitch, 0, LanguageScrollRange);
        SetLang();
    }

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
        foreach (var (index, button) in langBtns.Index())
        {
            bool selected = index == (int)User.Language;
            button.Node.Require<Animator>().SetTrigger(selected ? "Selected" : "Normal");
            button.Node.Require<Image>().Sprite = selected ? selectLangSprite : normalLangSprite;
        }
    }
}
