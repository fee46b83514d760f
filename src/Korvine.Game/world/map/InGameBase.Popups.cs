using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class InGameBase
{
    /// <summary>Whether the last queued step has ended.</summary>
    public bool IsEventQueueIdle => Popups.IsIdle;

    private PopupQueue Popups => field ??= new PopupQueue(this);

    // The run of the queue that has shown a package already. One offer in a row is enough.
    private int offeredInBatch = -1;

    /// <summary>Queues a step that calls <see cref="NextEventQueue"/> when it is done.</summary>
    public void AddUISequence(Action openAction) => Popups.Add(openAction);

    /// <summary>Queues a popup, whose closing moves the queue on.</summary>
    public void AddUISequence<T>(Action<T>? openAction = null, Action? closeAction = null, bool caching = true)
        where T : UIBase => Popups.Add(openAction, closeAction, caching);

    /// <summary>Starts what has been queued. While a step runs it does nothing: the new ones take their turn.</summary>
    public void StartEventQueue() => Popups.Start();

    /// <summary>Ends a plain step and runs the next. It never overtakes a queued popup that is still open.</summary>
    public void NextEventQueue() => Popups.Continue();

    /// <summary>Puts the steps that <paramref name="queueSteps"/> adds before those that are already waiting.</summary>
    public void QueueAhead(Action queueSteps) => Popups.AddAhead(queueSteps);

    /// <summary>Forgets the steps that have not begun.</summary>
    public void ClearEventQueue() => Popups.Clear();

    /// <summary>Has the player collect and convert a season that is over, as soon as nothing else has their attention.</summary>
    public void SettleSeason()
    {
        After(Wait.Until(IsUndisturbed), () =>
        {
            if (GameRoot.isEventMode || !Root.EventManager.IsSeasonUnsettled)
                return;

            QueueSeasonPopups();
            StartEventQueue();
        });

        bool IsUndisturbed() =>
            IsEventQueueIdle && !IsSwitching && !Root.IsReloading && !UI.IsLocked && !Root.TutorialSystem.IsActive();
    }

    /// <summary>Greets the player after the start, a reload or a change of mode.</summary>
    public void LoadInitPopups()
    {
        Popups.Clear();
        if (User.isInBoost())
            Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.BoostCnt);
        else
            Root.NotificationSystem.AddOnceNotification(NotificationCategory.BoostCnt);

        OfflineEarnings.QueueOnArrival();
        if (GameRoot.isEventMode)
            QueueEventGreeting();
        else
            QueueNormalGreeting();
        StartEventQueue();
    }

    private static bool HasUnclaimedEventRewards()
    {
        int reached = User.EventMainQuestLv.Value;
        return User.ReceiveEventMainQuestLv < reached || Root.ShopSystem.HasPass && User.ReceiveEventPassLv < reached;
    }

    private static bool IsInvitedToEvent() =>
        EventGate.IsReached && Root.EventManager.isStartEvent && Root.EventManager.current_opend_event_idx != User.EventIdx.Value;

    private static bool IsOnOffer(PackageData package, bool withDaily) =>
        package.RemainTimeProperty.Value > 0 && (withDaily || package.Row.type != PackageType.Daily) && !package.IsSoldOut;

    private void QueueSeasonPopups()
    {
        if (User.EventIdx.Value > 0 && HasUnclaimedEventRewards())
            AddUISequence<PopupEventReward>();
        if (Root.EventManager.IsSeasonUnsettled)
            AddUISequence<PopupEventEnd>();
    }

    private void QueueNormalGreeting()
    {
        QueueSeasonPopups();
        bool invited = IsInvitedToEvent();
        if (invited)
            QueueTutorial(TutorialKey.Nine);
        QueuePackageOffer();
        if (!invited && User.StageIdx.Value > 1)
            QueueTutorial(TutorialKey.Thirteen);
    }

    private void QueueEventGreeting()
    {
        QueueTutorial(TutorialKey.Ten);
        if (User.Tutorial.Contains(TutorialKey.Ten))
            QueuePackageOffer();
    }

    /// <summary>
    /// Queues the first package that is on offer when its turn comes, unless another offer has been shown in the same run of
    /// the queue. It waits while the shop is open, as the shop lesson leaves it, so that it never stands over the shop.
    /// </summary>
    public void QueuePackageOffer(bool withDaily = false)
    {
        int chosen = 0;
        Popups.Add<PopupPackage>(popup => Offer(popup, chosen), closeAction: null, caching: true, isDue: () =>
        {
            chosen = offeredInBatch == Popups.Batch ? 0
                : User.Mode.ShopData.packageDatas.Find(package => IsOnOffer(package, withDaily))?.PackageIdx ?? 0;
            return chosen != 0;
        }, holdWhile: () => UI.IsShowing<PopupShop>());
    }

    /// <summary>Queues the offer of one package, which takes the place of any other offer later in the same run.</summary>
    public void QueueOffer(int packageIdx) => AddUISequence<PopupPackage>(popup => Offer(popup, packageIdx));

    private void Offer(PopupPackage popup, int packageIdx)
    {
        offeredInBatch = Popups.Batch;
        popup.Set(packageIdx);
    }

    public void QueueTutorial(string key) => AddUISequence(() =>
    {
        Root.TutorialSystem.OnActiveTutoEnd += NextEventQueue;
        Root.TutorialSystem.StartTutorial(key);
    });
}
