using R3;

namespace Korvine.Game;

/// <summary>
/// The player's whole state. Its observables and collections are made once and only refilled by a load, so subscriptions
/// to them outlast a reset, a rebirth or a restore; the records in them do not.
/// </summary>
public sealed partial class UserDataSystem
{
    public const string loginTimeKey = "LoginTime_New";
    public const string eventLoginTimeKey = "EventLoginTime_New";

    private SaveRecords stored = new();

    public UserDataSystem()
    {
        NormalMode = new ModeData(this, isEvent: false);
        EventMode = new ModeData(this, isEvent: true);
        Currencies = new Currencies(this);
        Rewards = new Rewards(this);
        Piggy = new PiggyBank(this);
        Owed = new OwedRewards(this);
        Jackpot = new JackpotRetries(this);
        Absences = new Absences(this);
        Season = new SeasonProgress(this);
        Cloud = new CloudCopy(this);
        Restarts = new Restarts(this);
        Saving = new Saving(this);
        StartWriteBacks();
        Scene.Current.FrameEnded += CommitFrame;
    }

    public ModeData NormalMode { get; }

    public ModeData EventMode { get; }

    public OwedRewards Owed { get; }

    /// <summary>The state of the mode that is being played.</summary>
    public ModeData Mode => ModeOf(GameRoot.isEventMode);

    internal UserData userData => stored.User;

    internal EventUserData evtUserData => stored.EventUser;

    public ModeData ModeOf(bool isEvent) => isEvent ? EventMode : NormalMode;

    // These only keep the columns current. Whoever changes a value also saves it.
    private void StartWriteBacks()
    {
        // Skipping the first value keeps the constructor from asking for the root that is constructing it.
        Money.Skip(1).Subscribe(value => Mode.Record.Money = value);
        StoreMoney.Skip(1).Subscribe(value => Mode.Record.StoreMoney = value);
        Hotdog.Skip(1).Subscribe(value => Mode.Record.Hotdog = value);

        Cash.Subscribe(value => userData.Cash = value);
        PiggyCash.Subscribe(value => userData.PiggyCash = value);
        MiniCoin.Subscribe(value => userData.MiniCoin = value);
        RouletteCoin.Subscribe(value => userData.RouletteCoin = value);
        isMaxUpgrade.Subscribe(value => userData.isMaxUpgrade = value);
        EvtRouletteCoin.Subscribe(value => evtUserData.RouletteCoin = value);
    }
}
