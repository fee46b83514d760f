/*
 * One component serves four kinds of icon, told apart by the type set in the template. Set
 * refreshes the visibility or text for that type, and OnClickBtn opens the matching popup and
 * reports the click.
 */
namespace Korvine.Game;

/// <summary>The icon of VIP, of the event pass or of the purchase tower.</summary>
public sealed class HUDVIPComponent : HUDLeftComponent
{
    [Setting] private E_MAINICON type;
    /// <summary>
    /// May be missing; only the promotion icon writes to it.
    /// </summary>
    [Bind] private Label? PromotionText;

    public enum E_MAINICON
    {
        E_VIP,
        E_PASS,
        E_TOWER,
        E_VIP_PROMOTION,
    }

    /// <summary>
    /// Plain VIP has no case, and the promotion case changes only its text, because HUDLeft
    /// switches both of those icons on and off.
    /// </summary>
    public void Set()
    {
        switch (type)
        {
            case E_MAINICON.E_VIP_PROMOTION:
                PromotionText?.Text = $"+{Define.Value("vip_promotion_gem")}";
                break;
            case E_MAINICON.E_TOWER:
                // A rebirth lifts the stage condition, but event mode hides the tower regardless.
                Active = !GameRoot.isEventMode && (Root.IsRebirth || Root.CurStageIdx >= ContentsOpen.Stage("shop"));
                break;
            case E_MAINICON.E_PASS:
                Active = GameRoot.isEventMode && !Root.ShopSystem.HasPass;
                break;
        }
    }

    protected override void OnClickBtn()
    {
        switch (type)
        {
            case E_MAINICON.E_VIP:
                UI.OpenUI<PopupVip>(popup => popup.Init(true));
                Report("m_click_vip");
                break;
            case E_MAINICON.E_VIP_PROMOTION:
                UI.OpenUI<PopupVip>(popup => popup.Init(false));
                Report("m_click_vip_promotion");
                break;
            case E_MAINICON.E_TOWER:
                UI.OpenUI<PopupIAPTower>();
                Report("m_click_tower");
                break;
            case E_MAINICON.E_PASS:
                // The pass may be bought while this popup is open, so ownership is checked when it
                // closes.
                UI.OpenUI<PopupEventPremiumPassInfo>(OnClose: ShowWhatThePassUnlocked);
                Report("m_click_pass");
                break;
        }
    }

    private static void Report(string click) => Analytics.SendWithStage(click, ("ref", "hudComponent"));

    private static void ShowWhatThePassUnlocked()
    {
        // Closing without the pass ends here; with it, the progress popup opens and shows the
        // unlocking.
        if (Root.ShopSystem.HasPass)
            UI.OpenUI<PopupEventProgress>(track => track.showLockOpen());
    }
}
