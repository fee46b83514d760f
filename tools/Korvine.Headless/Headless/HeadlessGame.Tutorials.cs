using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Takes a game that is past its tutorials to where a scenario starts, and runs until it has.</summary>
    /// <param name="keys">The scenario, and those that it is to go on to.</param>
    public HeadlessGame BeginTutorial(params string[] keys)
    {
        Action trigger = SetSceneFor(keys[0]) ?? (() => InGame.QueueTutorial(keys[0]));
        User.Tutorial.RemoveAll(keys.Contains);
        trigger();
        InGame.StartEventQueue();
        Host.RunUntil(Root.TutorialSystem.IsActive, what: keys[0]);
        return this;
    }

    /// <summary>Follows the running scenario up to the step that has so many with a tap before it.</summary>
    public void FollowTutorial(int tapSteps)
    {
        HashSet<TutorialEntity> seen = [];
        new Bot(this).PlayUntil(() => Root.TutorialSystem.Running?.Step is TutorialEntityConversation or TutorialEntityClickWait
            && seen.Add(Root.TutorialSystem.Running.Step) && seen.Count > tapSteps);
    }

    /// <returns>What the player does to start the scenario, or null for one that greets them.</returns>
    private Action? SetSceneFor(string key)
    {
        const int Assembly = 32304;
        const int Dispatcher = 41101;
        const int Builder = 43103;

        switch (key)
        {
            case TutorialKey.One:
                return () =>
                {
                    User.Save(SaveDataType.UserData);
                    Restart();
                    PlayOpeningStory();
                };
            case TutorialKey.Five:
                JumpToStage(2).FinishQuest(1);
                return () =>
                {
                    Root.QuestSystem.Claim(QuestSystem.Find(1)!);
                    SkipToBoxSummary();
                    Driver.ClickWhenReady("PopupGacha/closeBtn");
                };
            case TutorialKey.Six:
                // With what the next level takes, so that the lesson goes on to level the card.
                var price = Tables.Get<Card>().GetUpgradeData(Dispatcher, 1);
                JumpToStage(3).GiveCard(Dispatcher, spare: price.needCard);
                User.Hotdog.Value = Math.Max(User.Hotdog.Value, price.needCurrency);
                User.RefreshUICurrency();
                return null;
            case TutorialKey.Seven:
                JumpToStage(3).BuildUp().GiveCard(Builder);
                OpenManagers(Assembly);
                return () => ChooseManager(Builder);
            case TutorialKey.Eight:
                JumpToStage(ContentsOpen.Stage("shop"));
                return null;
            case TutorialKey.Nine:
                JumpToStage(EventGate.FirstStage + 1).WaitForEvent();
                return null;
            case TutorialKey.Ten:
                JumpToStage(EventGate.FirstStage + 1).WaitForEvent();
                return InGame.StartEventGame;
            case TutorialKey.Eleven:
                JumpToStage(EventGate.FirstStage + 1).OpenEventRoulette(theme: 1);
                return () => SpinToJackpot();
            case TutorialKey.Twelve:
                JumpToStage(EventGate.FirstStage + 1);
                GiveCard(Tables.Get<Card>().DataList.First(card => card.CardType == Config.E_CARDTYPE.StakeOut).idx);
                return null;
            case TutorialKey.Thirteen:
                JumpToStage(2);
                return null;
            default:
                JumpToStage(Define.Value("reset_stage"));
                return null;
        }
    }
}
