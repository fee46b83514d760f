/*
 * Draws the boost button: icon, token multiplier and time caption. SetButtons calls
 * FollowBoostToken to rebind the token, while the subscriptions made in OnCreate redraw the icon
 * and the time until the bar is destroyed. Nothing is cached here: the drawing methods read the
 * boost state from User.
 */
using R3;

namespace Korvine.Game;

public sealed partial class HUDBottom
{
    [Bind] private Button BoostBtn = null!;
    [Bind] private Image BoostImage = null!;
    [Bind] private Label BoostTokenValue = null!;
    [Bind] private Label BoostRemainTimeText = null!;

    private readonly CompositeDisposable boostDisposables = [];

    public Vector2 GetBoostPos() => BoostBtn.Node.WorldPosition;

    /// <summary>Draws the time left at once; runs whenever a boost starts or is extended.</summary>
    public void StartBoostTimer() => DrawBoostTime(User.RemainBoostTimeProperty.Value);

    /// <summary>
    /// The value is read here, at zero or below giving the title; DrawBoostTime's parameter only
    /// sets the animator flag.
    /// </summary>
    private static string BoostCaption() => User.RemainBoostTimeProperty.Value is > 0 and int remainTime
        ? Utility.GetTimeStringFormattingLong(remainTime)
        : Loc.Text("str_icon_title_2xboost");

    // Each mode has a token of its own.
    private void FollowBoostToken()
    {
        // Clear keeps the container usable, which Dispose would not. Without it, each SetButtons
        // would stack another subscription.
        boostDisposables.Clear();
        User.InUseBoostTokenIDX.Subscribe(_ => UpdateBoostIcon()).AddTo(boostDisposables);
    }

    private void DrawBoostTime(int remainTime)
    {
        LocalizeString.Follow(BoostRemainTimeText, BoostCaption);
        BoostBtn.Node.Require<Animator>().SetFlag("IsNormal", remainTime <= 0);
    }

    private void UpdateBoostIcon()
    {
        BoosterTokenData token = Tables.Get<BoosterToken>().GetData(User.InUseBoostTokenIDX.Value);
        string idleIcon = GameRoot.isEventMode ? "Dynamic_Icon_Event_MoneyCapacity" : "Dynamic_Icon_MoneyCapacity";
        // Only the icon depends on a running boost; the multiplier below is the token's either
        // way.
        BoostImage.Sprite = Config.Instance.GetDynamicIcon(User.isInBoost() ? token.icon : idleIcon);
        BoostTokenValue.Text = $"x{token.booster_increment}";
    }
}
