/*
 * Pictures the popups that mark a player's way through the stages: clearing, levelling up,
 * starting, new rooms and rewards. Most go through OnStage, which jumps to stage 7 before it
 * arranges the popup. The event and last-stage shots are made directly because they enter a place
 * of their own.
 */
using Korvine.Game;
using static Korvine.Game.PopupReward.REWARD_TYPE;

namespace Korvine.Tools;

public sealed class StageFlowShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        OnStage(nameof(PopupStageClear), studio => studio.Open<PopupStageClear>(popup => popup.Init())),
        OnStage(nameof(PopupLevelUp), studio => studio.Open<PopupLevelUp>(popup => popup.Init())),
        OnStage(nameof(PopupStageStart), studio => studio.Open<PopupStageStart>(seconds: 6)),
        OnStage(nameof(PopupNewRoom), studio =>
        {
            // Built up first, so that the room at index 2 is a sensible one to announce.
            studio.Game.BuildUp(workRooms: 2);
            studio.Open<PopupNewRoom>(popup => popup.Show(InGame.Rooms[2].RoomIndex));
        }),
        new(nameof(PopupNewRoom) + "_Event", studio =>
        {
            studio.Game.EnterEvent();
            studio.Open<PopupNewRoom>(popup => popup.Show(InGame.Rooms[1].RoomIndex));
        }),
        OnStage(nameof(PopupReward), studio => studio.Game.PresentGems(20, NORMAL)),
        OnStage(nameof(PopupReward) + "_Quest", studio => studio.Game.PresentGems(5, QUEST)),
        OnStage(nameof(PopupReward) + "_World", studio => studio.Game.PresentGems(200, WORLDCLEAR)),
        OnStage(nameof(PopupReward) + "_Card", studio =>
        {
            // The reward is entered among those owed to the player, and the popup is opened on
            // what Owe returns.
            PopupReward.Open(User.Owed.Owe(new Reward(Config.RewardType.Card, 41101, 1)), INGAME_ROULETTE);
            studio.Game.WaitFor<PopupReward>();
        }),
        new(nameof(HUDQuest) + "_LastStage", studio => studio.Game.BeginStage(50, money: 0).SkipQuestsUntil(() => false)),
    ];

    /// <summary>
    /// The jump comes before the arrangement, so anything the arrangement builds or opens belongs
    /// to stage 7.
    /// </summary>
    private static Shot OnStage(string name, Action<Studio> arrange) => new(name, studio =>
    {
        studio.Game.JumpToStage(7);
        arrange(studio);
    });
}
