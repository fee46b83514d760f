namespace Qor;

/// <summary>A screen's kind decides its sorting layer, and whether it stacks and is destroyed after closing.</summary>
public enum UIBaseType
{
    Ingame,
    Page,
    Popup,
    Top,
}

public interface IUIBase
{
    UIBaseType UIType { get; }
}

/// <summary>Names a screen's template, and whether the screen hangs under the HUD root.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIPathAttribute(string path, bool hud = false) : Attribute
{
    public string Path { get; } = path;

    public bool Hud { get; } = hud;
}

/// <summary>
/// A page or popup, opened by <see cref="UISystem.OpenUI{T}"/>. One showing runs <see cref="Show"/>, <see cref="OnShowBefore"/>,
/// the opener's load callback, <see cref="OnShowAfter"/>, <see cref="Hide"/>, <see cref="OnHideBefore"/> and
/// <see cref="OnHideAfter"/>, each once. From the hide on, the screen takes no input but still blocks it.
/// </summary>
public abstract partial class UIBase : Component, IUIBase
{
    public const string InitState = "Init";
    public const string IdleState = "Idle";
    public const string HideState = "Hide";

    [Setting] private UIBaseType uiType = UIBaseType.Popup;
    [Setting] private string uiShowStateName = InitState;

    private bool hideBegun;
    private bool hideFinished;

    public virtual UIBaseType UIType => uiType;

    /// <summary>Keeps the popup open against the back key and <see cref="UISystem.ClosePopupAll"/>.</summary>
    [Setting]
    public bool DontCloseInteraction { get; set; }

    [Bind]
    public Button? closeBtn { get; private set; }

    /// <summary>Belongs to the screen manager; other code listens with <see cref="OnUIHideAnother"/>.</summary>
    public Action? OnUIHide { get; set; }

    /// <summary>Runs once when the show animation has ended.</summary>
    public Action? OnUIShowAfter { get; set; }

    /// <summary>Runs once at the start of a hide.</summary>
    public Action? OnUIHideAnother { get; set; }

    /// <summary>Runs once when the hide has finished. Add to it: it also carries a popup's destruction.</summary>
    public Action? OnUIHideAfter { get; set; }

    /// <summary>Whether the show animation of this showing has ended.</summary>
    public bool HasFinishedShowing { get; private set; }

    /// <summary>True from the start of a hide until the screen is shown again.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The animator on the screen's root. A screen without one shows and hides at once.</summary>
    protected Animator? activeAnimator => Node.Get<Animator>();

    /// <summary>Called each time the screen is opened, before it is activated.</summary>
    public virtual void Show()
    {
    }

    public virtual void OnShowBefore()
    {
        activeAnimator?.Enabled = true;
        activeAnimator?.Play(uiShowStateName);
    }

    public virtual void OnShowAfter()
    {
        HasFinishedShowing = true;
        Action? callback = OnUIShowAfter;
        OnUIShowAfter = null;
        callback?.Invoke();
    }

    public virtual void OnHideBefore()
    {
    }

    public virtual void OnHideAfter()
    {
        Active = false;
        Action? callback = OnUIHideAfter;
        OnUIHideAfter = null;
        callback?.Invoke();
    }

    public virtual void Hide()
    {
        if (IsClosed)
            return;

        Close();
        if (!IsClosed)
            return;

        // An inactive animator would never leave its state.
        if (activeAnimator is { IsRunning: true } animator && animator.HasState(HideState))
            animator.Play(HideState);
        else
            FinishHide();
    }

    /// <summary>Closes the screen for certain. Override it where <see cref="Hide"/> may only go back a page.</summary>
    public virtual void Dismiss() => Hide();

    public virtual void HideImmediately()
    {
        if (!IsClosed)
            Close();
        FinishHide();
    }

    public void ShowImediately()
    {
        activeAnimator?.ResetTrigger(HideState);
        activeAnimator?.Play(uiShowStateName);
    }

    public bool CheckActiveAnimator() => activeAnimator is not null;

    /// <summary>Shows the screen, calling off a hide that is still playing.</summary>
    internal void Present()
    {
        if (IsClosed)
            Enabled = false;
        Show();
        Active = Enabled = true;
    }

    /// <summary>Runs <see cref="OnHideBefore"/>, unless this showing already has.</summary>
    protected internal void BeginHide()
    {
        if (hideBegun)
            return;

        hideBegun = true;
        OnHideBefore();
    }

    /// <summary>Runs <see cref="OnHideAfter"/>, unless this showing already has.</summary>
    protected internal void FinishHide()
    {
        if (hideFinished || !IsClosed)
            return;

        hideFinished = true;
        OnHideAfter();
    }

    protected override void OnCreate() => closeBtn?.Clicked += Hide;

    protected override void OnEnable()
    {
        IsClosed = hideBegun = hideFinished = HasFinishedShowing = false;
        Node.GetOrAdd<Group>().Interactable = true;
        Uncover();
        OnShowBefore();
    }

    private void Close()
    {
        IsClosed = true;
        Node.GetOrAdd<Group>().Interactable = false;
        (Action? hide, Action? another) = (OnUIHide, OnUIHideAnother);
        OnUIHide = OnUIHideAnother = null;
        Log.Guard(hide);
        Log.Guard(another);
    }
}
