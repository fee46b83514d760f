using Korvine.Game;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Sets a quest's progress to its target, without doing what it asks.</summary>
    public void FinishQuest(int order) => QuestSystem.Find(order)!.QuestValue = QuestSystem.RowOf(order)!.quest_value;

    /// <summary>Marks quests as received, without their rewards, in the order of the list until the condition holds.</summary>
    public void SkipQuestsUntil(Func<bool> condition)
    {
        foreach (QuestData quest in User.Mode.QuestData.TakeWhile(_ => !condition()))
        {
            quest.ReceviedReward = true;
            Root.QuestSystem.NextQuest(quest.QuestOrder);
        }

        UI.GetUI<HUDQuest>()!.Init();
        Host.Step();
    }

    /// <summary>Taps the quest in a row of the panel, counted from 1.</summary>
    public void OpenQuest(int row)
    {
        Driver.ClickWhenReady($"QuestList/Slot{row}/BaseBtn");
        WaitFor<PopupQuest>();
    }
}
