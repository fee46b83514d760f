/*
 * Lets a developer jump to a stage, skip tutorials, finish quests, change the game speed and move
 * the clock to a seasonal date. OnCreate connects each control to its handler, and the handlers
 * act directly on the shared game state. Both ways of setting the speed meet in the slider, whose
 * Changed event updates the clock and the caption.
 */
using System.Globalization;

namespace Korvine.Game;

/// <summary>The developer panel of the top HUD. Whatever is typed wrongly is ignored without a word.</summary>
public sealed partial class CheatWindow : Component
{
    /// <summary>
    /// Paired by position with btnSeasonal, so the order matters although it is not chronological;
    /// sorting it would give buttons the wrong dates.
    /// </summary>
    private static readonly DateTime[] seasonalDates =
    [
        new(2031, 2, 7, 18, 0, 0),
        new(2031, 2, 21, 18, 0, 0),
        new(2031, 2, 28, 18, 0, 0),
        new(2031, 2, 14, 18, 0, 0),
        new(2031, 3, 7, 18, 0, 0),
    ];

    [Bind] private TextField ifStageIndex = null!;
    [Bind] private Button btnGoStage = null!;
    [Bind] private Button btnSkipAllTuto = null!;
    [Bind] private Slider sldTimeScale = null!;
    [Bind] private Label txtTimeScale = null!;
    [Bind] private TextField ifTimeScale = null!;
    [Bind] private Button btnQuestClear = null!;
    [Bind] private Button btnQuestClearAndReceived = null!;
    [Bind] private List<Button> btnSeasonal = [];

    protected override void OnCreate()
    {
        btnGoStage.Clicked += GoStage;
        btnGetCurrency.Clicked += GetCurrency;
        btnGetCurrencyMax.Clicked += GetCurrencyMax;
        btnGetCard.Clicked += GetCard;
        btnGetAllCard.Clicked += GetAllCard;
        btnSkipAllTuto.Clicked += SkipAllTuto;
        btnQuestClear.Clicked += () => ClearWholeQuest(receive: false);
        btnQuestClearAndReceived.Clicked += () => ClearWholeQuest(receive: true);
        foreach ((int idx, Button button) in btnSeasonal.Index())
            button.Clicked += () => SetSeasonal(idx);

        // Set before the handler is attached, so that showing the current speed does not write it
        // back.
        sldTimeScale.Value = Time.Scale;
        ShowTimeScale();
        sldTimeScale.Changed += SetTimeScale;
        ifTimeScale.Submitted += SetTimeScale;
    }

    private static void ShowHudPages()
    {
        UIBase?[] pages = [UI.GetUI<HUD>(), UI.GetUI<HUDBottom>(), UI.GetUI<HUDQuest>(), UI.GetUI<HUDQuestNotification>()];
        // Pages that GetUI does not return are skipped.
        foreach (UIBase? page in pages)
            page?.Active = true;
    }

    private static void SkipAllTuto()
    {
        if (UI.GetUI<PopupGameStart>() is { Active: true } story)
            story.End();

        Root.TutorialSystem.CloseTuto();
        // Adds just the keys not yet held, so none is stored twice. Fifteen is left out and stays
        // undone unless the player already has it.
        User.Tutorial.AddRange([.. TutorialKey.All.Except([TutorialKey.Fifteen, .. User.Tutorial])]);

        // Or the popups that were queued behind the scenario would wait for ever.
        Root.TutorialSystem.RunEndCallbacks();
        InGame.FocusZoomOut();
        ShowHudPages();
    }

    private static void ClearWholeQuest(bool receive)
    {
        // Index comes before Where, so place is the position in the full list. With the first
        // quest claimed, the second still has place 1 and reads table row 2. ToArray finishes the
        // filtering before the loop changes the flag it tests.
        foreach ((int place, QuestData quest) in User.Mode.QuestData.Index().Where(it => !it.Item.ReceviedReward).ToArray())
        {
            quest.QuestValue = Tables.Get<StageQuest>().GetData(Root.CurStageIdx, place + 1).quest_value;
            // With receive false the quest is complete but its reward can still be claimed.
            quest.ReceviedReward = receive;
        }

        User.Mode.Save(SaveDataType.QuestData);
        UI.GetUI<HUDQuest>()?.HideClaimed();
    }

    private static void SetSeasonal(int idx)
    {
        if (GameRoot.isEventMode)
            return;

        // A button beyond the list leaves the clock alone but still resets the event below.
        if (idx < seasonalDates.Length)
            TimeSystem.SetDebugTime(seasonalDates[idx]);
        // A value that is not above 0 counts as no open event.
        Root.EventManager.current_opend_event_idx = -1;
        User.ClearEventData();
    }

    private void GoStage()
    {
        string typed = ifStageIndex.Text;
        if (GameRoot.isEventMode || InGame.IsSwitching || !int.TryParse(typed, CultureInfo.InvariantCulture, out int stage))
            return;

        // The round trip accepts only the plain spelling: "05" and "+5" both parse as 5 but differ
        // from "5", so they are refused.
        bool exists = typed == stage.ToString(CultureInfo.InvariantCulture) && Tables.Get<StageInfo>().RowsOf(stage).Count > 0;
        if (!exists || stage > Tables.Get<Define>().GetValue("max_available_stage"))
            return;

        InGame.GoToStage(stage);
        ShowHudPages();
    }

    private void SetTimeScale(float value)
    {
        Time.Scale = value;
        ShowTimeScale();
    }

    private void SetTimeScale(string typed)
    {
        // The text "NaN" parses successfully, hence the extra test. The value goes to the slider,
        // not straight to Time.Scale, so that handle, clock and caption agree.
        if (float.TryParse(typed, CultureInfo.InvariantCulture, out float value) && !float.IsNaN(value))
            sldTimeScale.Value = value;
    }

    private void ShowTimeScale() => txtTimeScale.Text = Time.Scale.ToString("N2", CultureInfo.InvariantCulture);
}
