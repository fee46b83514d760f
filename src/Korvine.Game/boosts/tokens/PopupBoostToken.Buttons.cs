namespace Korvine.Game;

public sealed partial class PopupBoostToken
{
    /// <summary>Whether a token's "+" may lead to the shop; before the shop opens it says when it does.</summary>
    internal static bool ShopIsOpen => User.StageIdx.Value >= ContentsOpen.Stage("shop") || Root.IsRebirth;

    /// <summary>Opens the shop's supplies at the packs of the token, which lie below the gems.</summary>
    private static void OnClickGotoShop(int entry)
    {
        if (!GameRoot.isEventMode && ShopIsOpen)
            PopupShop.OpenAt(ItemOf(entry));
    }

    private void OnClickBuffToken(int idx, bool isInit)
    {
        selectedToken = idx;
        foreach ((int place, TokenObject entry) in tokenBtns.Index())
            entry.checkObj.Active = place == idx;
        SetBtns();
        if (!isInit && idx != FreeEntry && CountOf(idx) <= 0)
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(ItemOf(idx), null));
    }

    private void OnClickAds()
    {
        if (RefuseWeakerToken())
            return;

        if (Root.TutorialSystem.IsActive())
            AddBoostTime();
        else
            AdOrVipButton.Watch("boost", AddBoostTime);
    }

    private void OnClickGems()
    {
        if (RefuseWeakerToken() || User.Cash.Value < GemPrice)
            return;

        User.ConsumCash(GemPrice);
        AddBoostTime();
        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{GemPrice}"), ("ref", "Booster_2"));
    }

    // Also serves the VIP button, which uses the free token for nothing.
    private void OnClickUse()
    {
        if (RefuseWeakerToken())
            return;

        if (SelectedItem > User.InUseBoostTokenIDX.Value && User.RemainBoostTimeProperty.Value > 0)
            UI.OpenUI<PopupTokenUpgrade>(popup => popup.Set(SelectedItem, AddBoostTime));
        else
            AddBoostTime();
    }

    private bool RefuseWeakerToken()
    {
        bool isWeaker = SelectedItem < User.InUseBoostTokenIDX.Value;
        if (isWeaker)
            ToastMessagePopup.Open("", "str_booster_toast");
        return isWeaker;
    }

    private void AddBoostTime()
    {
        Root.BuffManager.SetBoostEndTime(SelectedItem);
        UI.OpenUI<PopupUseTokenToast>();
    }
}
