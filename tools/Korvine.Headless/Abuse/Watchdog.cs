using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>Looks at a running game after every frame, and logs an error when it is stuck or its save is wrong.</summary>
public sealed class Watchdog
{
    private const float Patience = 30;
    private const int FramesBetweenAudits = 100;

    private readonly HeadlessHost host;
    private readonly Vigil[] vigils;
    private SaveState? beforeClick;
    private (int Gems, int Hotdogs, int Coins) purse;
    private int due;

    public Watchdog(HeadlessHost host)
    {
        this.host = host;
        vigils =
        [
            new("Input has been locked", Patience, () => UI.IsLocked),
            new("A curtain has stayed", Patience, () => InGame.IsSwitching || Root.IsReloading || UI.IsShowing<LoadingPage>()),
            new("No control has been within reach", Patience, () => !HasReachedControl && !Root.TutorialSystem.IsActive()),
            new("Time has stood still", Patience, () => host.Scene.Time.Scale == 0 && !Root.TutorialSystem.IsActive()),
            new("The popup queue has stalled", Patience,
                () => !InGame.IsEventQueueIdle && UI.GetOpenPopupCount() == 0 && !Root.TutorialSystem.IsActive()),

            // Random taps take their time to do what a tutorial asks.
            new("A tutorial has not ended", 10 * Patience, Root.TutorialSystem.IsActive),
        ];
        host.Scene.FrameEnded += Look;
    }

    /// <summary>Whether the player's last search for a control found one.</summary>
    public bool HasReachedControl { get; set; } = true;

    /// <summary>Whether something has lasted long enough that a restart might hide a hang.</summary>
    public bool IsSuspicious => Array.Exists(vigils, vigil => vigil.Seconds > vigil.Limit / 3);

    /// <summary>Checks the balances, and that a kill at this moment would lose nothing.</summary>
    public static void Audit()
    {
        if (!Root.HasStarted || Root.IsReloading)
            return;

        SaveRecords saved = SaveState.Read(SaveFile.Current.Database);
        List<Change> unsaved = SaveState.Of(saved).ChangesTo(SaveState.Live);
        SaveRules.RequireNone("The state was changed but not saved", SaveRules.Losses(unsaved));
        SaveRules.RequireNoDebt(saved);
    }

    private void Look()
    {
        if (!Root.HasStarted && host.Scene.Time.Frame * host.FrameSeconds > Patience)
            throw new TimeoutException("The game has not started.");
        if (!Root.HasStarted)
            return;

        foreach (Vigil vigil in vigils)
        {
            vigil.Seconds = vigil.Holds() ? vigil.Seconds + host.FrameSeconds : 0;
            if (vigil.Seconds > vigil.Limit)
            {
                throw new TimeoutException($"{vigil.Fault} for {vigil.Limit} game seconds. "
                    + $"Popup: {UI.GetOpenPopupLastUI()?.Node}; tutorial step: {Root.TutorialSystem.Running?.Step?.Node}.");
            }
        }

        WatchPayments();
        if (host.Scene.Time.Frame % FramesBetweenAudits == 0)
            Audit();
    }

    // Taking the whole state in every frame would be too slow, so it is taken at presses and compared at payments. Owed
    // tickets are numbered by place, so one granted after the press and a like one owed with the payment would look alike:
    // the state is taken again after a grant. It is also taken again after each payment: otherwise a purchase undone and
    // bought again before the next press (a reset, then the same level) would cancel out, and a second payment taken for
    // the first one's purchase would pass.
    private void WatchPayments()
    {
        (int Gems, int Hotdogs, int Coins) before = purse;
        int dueBefore = due;
        purse = (User.Cash.Value, User.Hotdog.Value, User.MiniCoin.Value);
        due = User.Owed.DueTickets().Count;
        if (purse.Gems < before.Gems || purse.Hotdogs < before.Hotdogs || purse.Coins < before.Coins)
        {
            Audit();
            SaveState now = SaveState.Live;
            SaveRules.RequirePurchase(beforeClick?.ChangesTo(now) ?? []);
            beforeClick = now;
        }
        else if ((host.Scene.Input is { WasPressed: true, PressHitControl: true } && UI.GetOpenPopupCount() > 0)
            || due < dueBefore)
        {
            beforeClick = SaveState.Live;
        }
    }

    private sealed record Vigil(string Fault, float Limit, Func<bool> Holds)
    {
        public float Seconds { get; set; }
    }
}
