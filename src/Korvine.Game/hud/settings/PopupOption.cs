/*
 * Shows one settings page at a time and routes the buttons to sound, graphics, language, cloud and
 * account actions. OnCreate wires the controls once, and OnShowBefore resets the popup to its main
 * page. Page changes go through SetOptionPage, which records the page in curType, shows its node
 * and refreshes what it displays. Hide reads curType to decide between going back and closing.
 */
namespace Korvine.Game;

/// <summary>The settings, one page at a time. The switches act at once and are saved when the popup has closed.</summary>
[UIPath("UI/Popup/PopupOption")]
public sealed partial class PopupOption : UIBase
{
    [Bind] private List<Node> optionObjs = [];
    [Bind] private Label TitleText = null!;
    [Bind] private ToggleController BgmBtn = null!;
    [Bind] private ToggleController EffectBtn = null!;
    [Bind] private ToggleController SlowGraphicBtn = null!;
    [Bind] private Label BgmStateText = null!;
    [Bind] private Label EffectStateText = null!;
    [Bind] private Label SlowGraphicStateText = null!;
    [Bind] private Button LangBtn = null!;
    [Bind] private Button OtherBtn = null!;
    [Bind] private Button SaveBtn = null!;
    [Bind] private Button LoadBtn = null!;
    [Bind] private Button TermsBtn = null!;
    [Bind] private Label UserID = null!;
    [Bind] private Button UserIDBtn = null!;
    [Bind] private Button FixQuestBtn = null!;
    [Bind] private Button ResetBtn = null!;
    [Bind] private Button CheatBtn = null!;

    /// <summary>
    /// Set only by SetOptionPage, so that it agrees with the visible node; Hide depends on it.
    /// </summary>
    private OPTION_TYPE curType;

    /// <summary>The pages, in the template's order.</summary>
    private enum OPTION_TYPE
    {
        /// <summary>
        /// The values serve as indexes into optionObjs: LANG is 1 and shows the second node.
        /// Reordering them without the template would show the wrong page.
        /// </summary>
        OPTION,
        LANG,
        OTHER,
        SAVE,
        LOAD,
    }

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        FixQuestBtn.Active = false;
        // Shows "-" until a cloud page has asked the server for the date of the save.
        ShowSaveTime(0);
        UserID.Text = "User ID : " + SignInManager.Instance.UserId;
        // A reset is offered only outside event mode, from the stage set in the table onwards, and
        // not during a rebirth.
        ResetBtn.Active = !GameRoot.isEventMode && Root.CurStageIdx >= Define.Value("reset_stage") && !Root.IsRebirth;
        SetOptionPage(OPTION_TYPE.OPTION);
    }

    /// <summary>Leads back to the main page, except from there and from the load page, where it closes the popup.</summary>
    public override void Hide()
    {
        if (curType is OPTION_TYPE.OPTION or OPTION_TYPE.LOAD)
            base.Hide();
        else
            SetOptionPage(OPTION_TYPE.OPTION);
    }

    /// <summary>
    /// Closes from whichever page is open, past the step back that Hide would take.
    /// </summary>
    public override void Dismiss() => base.Hide();

    public override void OnHideAfter()
    {
        base.OnHideAfter();
        // The manager is shared with HUDRight, and a late reply must not reach a popup that has
        // closed.
        ServerDataManager.Instance.ClearCallbacks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BindSwitch(BgmBtn, Sound.bgmOn, isOn => User.OptionData.BGM = Sound.BGMVolumeOn = isOn);
        BindSwitch(EffectBtn, Sound.soundOn, isOn => User.OptionData.Effect = Sound.soundOn = isOn);
        BindSwitch(SlowGraphicBtn, User.OptionData.SlowGraphic, OnClickSlowGraphic);
        LangBtn.Clicked += () => SetOptionPage(OPTION_TYPE.LANG);
        OtherBtn.Clicked += () => SetOptionPage(OPTION_TYPE.OTHER);
        SaveBtn.Clicked += () => SetOptionPage(OPTION_TYPE.SAVE);
        LoadBtn.Clicked += () => SetOptionPage(OPTION_TYPE.LOAD);
        SaveDtBtn.Clicked += Save;
        LoadDtBtn.Clicked += Load;
        ResetBtn.Clicked += () => UI.OpenUI<PopupReset>();
        TermsBtn.Clicked += () => App.Device.OpenLink(App.Settings.TermsPage);
        UserIDBtn.Clicked += OnClickCopyId;
        FixQuestBtn.Clicked += RepairQuests;
        CheatBtn.Active = App.Settings.Development;
        CheatBtn.Clicked += () => UI.GetUI<HUD>()?.SwitchCheatEnable();
        // Belongs in OnCreate because it clones entries and adds click handlers; running it at
        // each showing would pile up copies.
        MakeLanguageList();
    }

    private static void OnClickSlowGraphic(bool isOn)
    {
        // Stored before the call, since SetResolution is not handed the new value.
        User.OptionData.SlowGraphic = isOn;
        Root.SetResolution();
    }

    private static void RepairQuests()
    {
        // Leaves the quests alone unless the quest system reports that it has none.
        if (Root.QuestSystem.isEmptyQuest())
            Root.QuestSystem.Repair();
    }

    /// <summary>
    /// Gives a toggle its starting state before attaching the listener. On a flip the value is
    /// applied first, because both the save and the state texts that SetOption writes take it from
    /// User.OptionData.
    /// </summary>
    private void BindSwitch(ToggleController toggle, bool isOn, Action<bool> apply)
    {
        toggle.Init(isOn);
        toggle.setToggleListener(value =>
        {
            apply(value);
            User.Save(SaveDataType.OptionData);
            SetOption();
        });
    }

    private void SetOptionPage(OPTION_TYPE page)
    {
        curType = page;
        foreach (var (index, node) in optionObjs.Index())
            node.Active = index == (int)page;
        // Checked at every page change, so a language picked on the language page takes effect
        // here on the way back.
        TermsBtn.Active = User.Language == Config.Language.ko;
        // Handed over as a function rather than a finished text, so the title can be worded again
        // when the language changes.
        LocalizeString.Follow(TitleText, () => Loc.Text(page switch
        {
            OPTION_TYPE.SAVE => "str_title_popup_save",
            OPTION_TYPE.LOAD => "str_title_popup_load",
            _ => "str_settings",
        }));

        // The main page rereads its switches, the language page scrolls to the current choice, and
        // the two cloud pages ask the server for the save date. A null reply counts as 0 and shows
        // "-".
        if (page == OPTION_TYPE.OPTION)
            SetOption();
        else if (page == OPTION_TYPE.LANG)
            ShowLanguages();
        else if (page is OPTION_TYPE.SAVE or OPTION_TYPE.LOAD)
            ServerDataManager.Instance.LoadDataFromServer(false, reply => ShowSaveTime(reply?.items.saveDate ?? 0));
    }

    /// <summary>
    /// These texts are written directly and do not follow the language; returning to the main page
    /// runs this again and rewords them.
    /// </summary>
    private void SetOption()
    {
        BgmStateText.Text = State(User.OptionData.BGM);
        EffectStateText.Text = State(User.OptionData.Effect);
        SlowGraphicStateText.Text = State(User.OptionData.SlowGraphic);

        static string State(bool isOn) => Loc.Text(isOn ? "str_option_on" : "str_option_off");
    }

    private void OnClickCopyId()
    {
        // Without a login the click does nothing, and no toast claims a copy.
        if (!SignInManager.Instance.IsLoggedIn)
            return;

        Scene.Host.Clipboard = SignInManager.Instance.UserId;
        ToastMessagePopup.Open("", "str_toast_id_copied");
    }
}
