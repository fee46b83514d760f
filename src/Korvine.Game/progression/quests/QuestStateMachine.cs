namespace Korvine.Game;

/// <summary>Tells a quest's card which of its clips has played to the end.</summary>
public sealed class QuestStateMachine : Component
{
    protected override void OnCreate() => Node.Require<Animator>().ClipEnded += OnClipEnded;

    private void OnClipEnded(string clip)
    {
        HUDQuestComponent card = Node.Require<HUDQuestComponent>();
        if (clip == HUDQuestComponent.HideState)
            card.HideAniEnd();
        else if (clip == HUDQuestComponent.ShowToastState)
            card.NotificationAniBegin();
        else if (clip is HUDQuestComponent.HideToastState or HUDQuestComponent.HideCompleteToastState)
            card.NotificationAniEnd();
    }
}
