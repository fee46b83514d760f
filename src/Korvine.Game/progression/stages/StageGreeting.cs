/*
 * Queues the popups and steps that follow a newly reached stage, then runs them. Start appends
 * each step to the sequence that InGame keeps, so the order of its lines is the order on screen,
 * and StartEventQueue comes last, when the queue is complete. QueueJourney and QueueConversation
 * append their groups at the point where they are called. Steps given as bare callbacks move the
 * queue on themselves through InGame.NextEventQueue.
 */
namespace Korvine.Game;

/// <summary>The popups and steps that follow a cleared stage, in their order.</summary>
internal static class StageGreeting
{
    // Until then the player is spared all but the level and the reward.
    private const int FirstFullGreeting = 3;
    private const float PauseAfterConversation = 1.5f;

    /// <param name="stage">The stage just reached.</param>
    public static void Start(int stage, OwedTicket stageReward, OwedTicket? worldReward)
    {
        InGame.AddUISequence<PopupLevelUp>(popup => popup.Init());
        InGame.AddUISequence<PopupReward>(popup => popup.Set(stageReward, PopupReward.REWARD_TYPE.NORMAL));
        if (stage >= FirstFullGreeting)
            QueueJourney(worldReward);

        // The threshold is read when this step's turn comes, not while queueing. NextEventQueue
        // stands outside the condition, so the queue also moves on when no ad is due.
        InGame.AddUISequence(() =>
        {
            if (stage >= Define.Value("interstitial_ad_stage"))
                Ads.ShowInterstitialAD();
            InGame.NextEventQueue();
        });
        if (Worlds.CompletedByReaching(stage) is not null)
            InGame.AddUISequence<LoadingPage>(curtain => curtain.SetClear(true));
        // The larger bound wins: a table value of 2 still starts conversations at stage 3, a value
        // of 5 at stage 5.
        if (stage >= Math.Max(FirstFullGreeting, Define.Value("conversation_start_stage")))
            QueueConversation();
        if (stage == Define.Value("review_popup_stage"))
            InGame.AddUISequence<PopupReview>(popup => popup.ShowPopup());
        if (TutorialOf(stage) is { } tutorial)
            InGame.QueueTutorial(tutorial);
        InGame.QueuePackageOffer(withDaily: true);
        InGame.StartEventQueue();
    }

    private static void QueueJourney(OwedTicket? worldReward)
    {
        InGame.AddUISequence<PopupScratchGame>();
        InGame.AddUISequence<PopupWorldmap>(map =>
        {
            map.DontCloseInteraction = true;
            map.Show(isClear: true, worldReward);
        });
    }

    private static void QueueConversation()
    {
        InGame.AddUISequence<PopupStageStart>();
        InGame.AddUISequence(() => Root.WaitSecondCallback(PauseAfterConversation, InGame.NextEventQueue));
    }

    /// <summary>
    /// The fixed stages are matched first, so reset_stage counts only when it is none of 2, 3 and
    /// 4. Null queues no tutorial.
    /// </summary>
    private static string? TutorialOf(int stage) => stage switch
    {
        2 => TutorialKey.Thirteen,
        3 => TutorialKey.Six,
        4 => TutorialKey.Eight,
        _ => stage == Define.Value("reset_stage") ? TutorialKey.Fifteen : null,
    };
}
