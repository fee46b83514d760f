/*
 * Pictures the quest HUD, the quest popup and the quest notification at set points of progress.
 * Most shots start from HalfWay, which returns the game so that a further step can be chained to
 * it. The others enter a stage or the event and write quest progress directly, then run a second
 * so that the screen catches up.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed class QuestShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(nameof(HUDQuest), studio => HalfWay(studio)),
        new(nameof(HUDQuest) + "-cleared", studio => HalfWay(studio).SkipQuestsUntil(() => false)),
        new(nameof(HUDQuest) + "-event", studio =>
        {
            studio.Game.EnterEvent();
            User.EventMainQuestLv.Value = 4;
            // Level 4 is paired with row 5, the row after it. A goal of 30 would give a progress
            // of 10.
            User.EventMainQuestValue.Value = Tables.Get<EventQuest>().GetData(Root.CurStageIdx, 5).clear_value / 3;
            studio.Host.Run(1);
        }),
        new(nameof(PopupQuest), studio => HalfWay(studio).OpenQuest(row: 3)),
        new(nameof(PopupQuest) + "-levels", studio =>
        {
            // A total of levels one short of its goal, beside a count of money.
            HeadlessGame game = studio.Game.BeginStage(50, money: 0);
            // Last throws if the stage has no such quest, so the stage chosen above must have one.
            StageQuestData levels = User.Mode.QuestData.Select(quest => QuestSystem.RowOf(quest.QuestOrder)!)
                .Last(row => row.Kind == QuestKind.TotalLevels);
            // The quest has to be active before its value is set and its row is looked up below.
            game.SkipQuestsUntil(() => User.Mode.QuestActiveOrders.Contains(levels.order));
            // One short of the goal: for a goal of 25 the value is 24.
            QuestSystem.Find(levels.order)!.QuestValue = levels.quest_value - 1;
            studio.Host.Run(1);
            // IndexOf counts from 0 and rows count from 1, so the first active quest is row 1. A
            // quest that is not active would give row 0.
            game.OpenQuest(Array.IndexOf(User.Mode.QuestActiveOrders, levels.order) + 1);
        }),
        new(nameof(HUDQuestNotification), studio =>
        {
            studio.Game.BeginStage(4, money: 0);
            Root.QuestSystem.AddActiveQuestValue(QuestKind.OpenChests, 1, notiImmediately: true);
            studio.Host.Run(1);
        }),
    ];

    /// <summary>
    /// Skips quests until three have been received, and only then earns money and finishes quest 5,
    /// so the HUD shows a stage partly done.
    /// </summary>
    private static HeadlessGame HalfWay(Studio studio)
    {
        HeadlessGame game = studio.Game.BeginStage(3, money: 0);
        game.SkipQuestsUntil(() => User.Mode.ReceivedQuestCount == 3);
        User.EarnMoney(6000);
        game.FinishQuest(5);
        studio.Host.Run(1);
        return game;
    }
}
