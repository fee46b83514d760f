/*
 * Wires the bottom bar and keeps it in step with the game. OnCreate attaches the click handlers
 * and the subscriptions that last as long as the bar. What depends on the mode, the stage or the
 * open event is instead redrawn by SetButtons, which runs before each show and must be called
 * again after such a change. It finishes by refreshing the event buttons and rebinding the boost
 * token.
 */
using R3;

namespace Korvine.Game;

/// <summary>The bottom bar of feature buttons, with their locks and countdowns.</summary>
[UIPath("UI/Page/HUDBottom")]
public sealed partial class HUDBottom : UIBase
{
    [Bind] private ToggleController maxUpgradeToggle = null!;
    [Bind] private Image toggleBg = null!;
    [Bind] private Button InvenBtn = null!;
    [Bind] private Button ShopBtn = null!;
    [Bind] private Button SharedBtn = null!;
    [Bind] private Button CollectionBtn = null!;
    [Bind] private Button DailyPackageBtn = null!;
    [Bind] private Node shopImage = null!;
    [Bind] private Node shopDim = null!;
    [Bind] private Label ShopLockTxt = null!;
    [Bind] private Label DailyTimeRemainTime = null!;
    [Bind] private Particles moneyParticle = null!;
    [Setting] private Sprite normalMoneyMat = null!;
    [Setting] private Sprite eventMoneyMat = null!;

    public override void OnShowBefore()
    {
        maxUpgradeToggle.Init(User.isMaxUpgrade.Value);
        // Hidden until PlayEarnMoneyEffect activates it, which has to happen before Play.
        moneyParticle.Active = false;
        SetButtons();
    }

    /// <summary>Catches up with a change of the mode, the stage, the open event or the opened rooms.</summary>
    public void SetButtons()
    {
        bool isEvent = GameRoot.isEventMode;
        DailyPackageBtn.Active = CollectionBtn.Active = !isEvent;
        // Theme 3 gives the key "Event_Color_03".
        toggleBg.Color = Config.Instance.GetColor(isEvent ? $"Event_Color_{StageTheme.Number:D2}" : "Default_White");
        moneyParticle.Sprites = [isEvent ? eventMoneyMat : normalMoneyMat];

        int shopStage = ContentsOpen.Stage("shop");
        shopImage.Active = Root.IsRebirth || Root.CurStageIdx >= shopStage;
        // Exactly one of the two shows. The dim node carries the button that explains the lock, so
        // it must be active while the shop is closed.
        shopDim.Active = !shopImage.Active;
        ShopLockTxt.Text = LockCaption(shopStage);

        SetEventButtons();
        FollowBoostToken();
    }

    public void PlayEarnMoneyEffect()
    {
        moneyParticle.Active = true;
        moneyParticle.Play();
    }

    /// <summary>Where a flying item or card lands; the origin for any other reward.</summary>
    public Vector2 GetUIWorldPos(int rewardType) => (Config.RewardType)rewardType switch
    {
        Config.RewardType.Item => ShopBtn.Node.WorldPosition,
        Config.RewardType.Card => InvenBtn.Node.WorldPosition,
        _ => Vector2.Zero,
    };

    // During a tutorial the guide takes every tap, and the switch would only hide the garden's wheel.
    protected override void Update() => maxUpgradeToggle.Node.Active = !Root.TutorialSystem.IsActive();

    protected override void OnCreate()
    {
        base.OnCreate();
        maxUpgradeToggle.setToggleListener(isOn =>
        {
            // Saved on every flip, so the choice does not wait for another save.
            User.isMaxUpgrade.Value = isOn;
            User.Save(SaveDataType.UserData);
        });
        Opens<PopupCardInventory>(InvenBtn);
        Opens<PopupShop>(ShopBtn);
        Opens<PopupBoostToken>(BoostBtn);
        Opens<PopupAbility>(SharedBtn);
        Opens<PopupBook>(CollectionBtn);
        Opens<PopupDailyPackage>(DailyPackageBtn);
        Opens<PopupPiggyBank>(PiggyBtn);
        EventBtn.Clicked += OpenEvent;
        // The stage is looked up inside the lambda, when the explanation is asked for, not when
        // the bar is created.
        ToastMessagePopup.ExplainRefusal(shopDim.Require<Button>(), () => ToastMessagePopup.OpensAt(ContentsOpen.Stage("shop")));
        ToastMessagePopup.ExplainRefusal(EventBtn, ExplainEventLock);
        // Shares its handler with EventBtn: OpenEvent looks at the mode to decide between leaving
        // and entering.
        HomeBtn.Clicked += OpenEvent;

        User.PiggyCash.Subscribe(DrawPiggyIcon).AddTo(UntilDestroyed);
        // The icon depends on the boost state as well as on the token. This half is tied to the
        // bar's life, while the token half is renewed by FollowBoostToken.
        User.IsInBoost.Subscribe(_ => UpdateBoostIcon()).AddTo(UntilDestroyed);
        User.RemainBoostTimeProperty.Subscribe(DrawBoostTime).AddTo(UntilDestroyed);
        // Changes that leave no boost running are filtered out here.
        Root.BuffManager.BoostChanged.Where(_ => User.isInBoost()).Subscribe(_ => StartBoostTimer()).AddTo(UntilDestroyed);
        User.DailyResetRemainTimeProperty.Subscribe(UpdateDailyTimer).AddTo(UntilDestroyed);
        Root.EventManager.EventTimeProperty.Subscribe(DrawEventTime).AddTo(UntilDestroyed);
    }

    /// <summary>
    /// These subscriptions are not tied to UntilDestroyed, so they have to be ended by hand.
    /// </summary>
    protected override void OnDestroy() => boostDisposables.Dispose();

    private static string LockCaption(int stage) => $"Lv.{stage}";

    /// <summary>
    /// Adds a handler on each call, so call it once per button; a second call would ask for the
    /// popup twice per click.
    /// </summary>
    private static void Opens<T>(Button button) where T : UIBase => button.Clicked += () => UI.OpenUI<T>();

    private void UpdateDailyTimer(int remainTime) => DailyTimeRemainTime.Text = Utility.GetTimeStringFormattingShort(remainTime);
}
