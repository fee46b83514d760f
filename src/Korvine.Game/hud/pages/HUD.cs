/*
 * Keeps the top bar's counters, icons and colours in line with the mode being played. SyncData
 * runs before each show and must run again after a change of mode: it drops the old subscriptions,
 * follows the current amounts and repaints the bar. OnCreate holds what is independent of the
 * mode, such as the clicks and the saving mark. While the bar is raised above a popup, the sorting
 * overrides take away the buttons that lead elsewhere.
 */
using System.Globalization;
using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>The top bar: the three currencies, and the ways to the shop, the world map and the settings.</summary>
[UIPath("UI/Page/HUD", hud: true)]
public sealed class HUD : UIBase
{
    [Bind] private Label MoneyText = null!;
    [Bind] private Label HotdogText = null!;
    [Bind] private Label CashText = null!;
    [Bind] private Image MoneyIcon = null!;
    [Bind] private Image HotdogIcon = null!;
    [Bind] private List<Image> bgImgs = [];
    [Bind] private Image Veil = null!;
    [Bind] private Button WorldBtn = null!;
    [Bind] private Button OptionBtn = null!;
    [Bind] private Button DebugBtn = null!;
    [Bind] private Node CheatObj = null!;
    [Bind] private Node SavingOff = null!;

    private readonly CompositeDisposable disposables = [];
    /// <summary>
    /// Kept apart from disposables because SyncData clears those, while this subscription is made
    /// once and must last until OnDestroy.
    /// </summary>
    private IDisposable? savingMark;

    public override void OnShowBefore() => SyncData();

    /// <summary>Shows the currencies and the colours of the mode being played.</summary>
    public void SyncData()
    {
        // Clear, not Dispose: a disposed container would at once dispose whatever is added to it
        // afterwards.
        disposables.Clear();
        Follow(User.UIMoney, MoneyText, Utility.CalculateMoneyToString);
        Follow(User.UIHotdog, HotdogText, Digits);
        Follow(User.UICash, CashText, Digits);

        bool isEvent = GameRoot.isEventMode;
        // The world map can be reached only from the normal game.
        WorldBtn.Active = !isEvent;
        MoneyIcon.Sprite = IconOf(User.Mode.MoneyIdx);
        HotdogIcon.Sprite = IconOf(User.Mode.HotdogIdx);
        Color tint = Config.Instance.GetColor(isEvent ? $"Event_Color_{StageTheme.Number:D2}" : "Default_White");
        foreach (Image bar in bgImgs)
            bar.Color = tint;
        // The veil's colour follows the stage, so it is renewed on each stage change and not just
        // on a change of mode.
        User.StageIdx.Subscribe(_ => TintVeil()).AddTo(disposables);
    }

    /// <summary>Where a flying currency lands; the origin for one that the bar does not show.</summary>
    public Vector2 GetHUDWorldPos(int idx) => idx switch
    {
        MONEY_ITEM_IDX or EVENT_MONEY_ITEM_IDX => MoneyText.Node.WorldPosition,
        HOTDOG_ITEM_IDX or EVENT_HOTDOG_ITEM_IDX => HotdogText.Node.WorldPosition,
        CASH_ITEM_IDX => CashText.Node.WorldPosition,
        _ => Vector2.Zero,
    };

    /// <summary>Shows or hides the button of the developer panel.</summary>
    public void SwitchCheatEnable() => (DebugBtn.Active, CheatObj.Active) = (!DebugBtn.Active, false);

    /// <summary>Raised above a popup, the bar shows its counters but offers no way elsewhere.</summary>
    public override void SaveOringSortingData()
    {
        base.SaveOringSortingData();
        OptionBtn.Active = WorldBtn.Active = false;
    }

    public override bool RecoverySortingData()
    {
        bool restored = base.RecoverySortingData();
        // Only a real restore brings the buttons back; otherwise they keep their state. The map
        // button also has to respect the mode, since SaveOringSortingData hid it without noting
        // whether it was showing.
        if (restored)
            (OptionBtn.Active, WorldBtn.Active) = (true, !GameRoot.isEventMode);
        return restored;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InGameCheatManager.ArmFromRemote(SwitchCheatEnable);
        // Development builds start with the button showing; in others it appears through
        // SwitchCheatEnable.
        DebugBtn.Active = App.Settings.Development;
        DebugBtn.Clicked += () => CheatObj.Active = !CheatObj.Active;
        WorldBtn.Clicked += OnClickWorldmap;
        OptionBtn.Clicked += OnClickSetting;
        // Each bar background needs a Button of its own, and a tap on any of them leads to the
        // shop's currency tab.
        foreach (Image bar in bgImgs)
            bar.Node.Require<Button>().Clicked += OnClickCurrency;
        savingMark = User.Saving.IsOff.Subscribe(off => SavingOff.Active = off);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        savingMark?.Dispose();
    }

    private static string Digits(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static Sprite? IconOf(int currency) => Config.Instance.GetRewardIcon((int)RewardType.Currency, currency);

    private static void OnClickSetting() => UI.OpenUI<PopupOption>();

    private static void OnClickWorldmap() => UI.OpenUI<PopupWorldmap>(map => map.Show(isClear: false));

    private static void OnClickCurrency()
    {
        // Before the shop's stage the tap does nothing, unless the player has been through a
        // rebirth.
        if (Root.IsRebirth || User.StageIdx.Value >= ContentsOpen.Stage("shop"))
            UI.OpenUI<PopupShop>(shop => shop.defaultOpenTab = PopupShop.ShopTab.Currency);
    }

    /// <summary>The sky of the stage being played, which the veils under the bars take on.</summary>
    internal static Color VeilColor =>
        Config.Instance.GetColor($"Veil_{(GameRoot.isEventMode ? "Event_" : "")}{StageTheme.Number:D2}", "Veil_01");

    private void TintVeil() => Veil.Color = VeilColor;

    private void Follow<T>(Observable<T> amount, Label counter, Func<T, string> format)
    {
        // Found once per binding, not per value. The label needs an Animator among its parents, or
        // the first value would throw at Play.
        Animator pulse = counter.Node.GetInParents<Animator>()!;
        amount.Subscribe(value =>
        {
            counter.Text = format(value);
            // Played for every value received, whether the amount rose or fell.
            pulse.Play("Changed");
        }).AddTo(disposables);
    }
}
