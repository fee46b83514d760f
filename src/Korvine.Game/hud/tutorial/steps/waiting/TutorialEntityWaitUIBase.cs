namespace Korvine.Game;

/// <summary>Waits until a popup of a certain class has finished showing, or has been hidden.</summary>
public sealed class TutorialEntityWaitUIBase : TutorialEntity
{
    [Setting(Main = true)] private UIBaseType uiBaseType;
    [Setting] private bool showWait = true;

    public enum UIBaseType
    {
        PopupQuest,
        PopupReward,
        PopupGacha,
        PopupBoostToken,
        PopupShop,
        PopupCardUpgrade,
        PopupEventEnter,
        PopupEventRoulette,
        PopupOption,
    }

    private UIBase? Popup => uiBaseType switch
    {
        UIBaseType.PopupQuest => UI.GetUI<PopupQuest>(),
        UIBaseType.PopupReward => UI.GetUI<PopupReward>(),
        UIBaseType.PopupGacha => UI.GetUI<PopupGacha>(),
        UIBaseType.PopupBoostToken => UI.GetUI<PopupBoostToken>(),
        UIBaseType.PopupShop => UI.GetUI<PopupShop>(),
        UIBaseType.PopupCardUpgrade => UI.GetUI<PopupCardUpgrade>(),
        UIBaseType.PopupEventEnter => UI.GetUI<PopupEventEnter>(),
        UIBaseType.PopupEventRoulette => UI.GetUI<PopupEventRoulette>(),
        _ => UI.GetUI<PopupOption>(),
    };

    public override void StartEntity()
    {
        base.StartEntity();
        DoneAfter(Watch());
    }

    // It looks rather than listens: the popup's callbacks have other owners, and may have run already.
    private IEnumerable<Wait> Watch()
    {
        yield return Wait.Until(() => Popup is { } live && (!showWait || !live.IsClosed));
        UIBase popup = Popup!;
        yield return Wait.Until(() => !popup.Active || showWait && (popup.HasFinishedShowing || !popup.CheckActiveAnimator()));
    }
}
