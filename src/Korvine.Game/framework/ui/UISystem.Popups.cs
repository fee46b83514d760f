namespace Qor;

public sealed partial class UISystem
{
    private const int PopupOrderStep = 100;

    private readonly List<UIBase> openPopupList = [];

    public int GetOpenPopupCount() => openPopupList.Count;

    public UIBase? GetOpenPopupLastUI() => openPopupList.LastOrDefault();

    public void ClosePopupAll()
    {
        foreach (UIBase popup in openPopupList.Where(popup => popup.IsAlive() && !popup.DontCloseInteraction).ToArray())
        {
            openPopupList.Remove(popup);
            popup.Dismiss();
        }
    }

    public void ClosePopupBackBtn()
    {
        if (GetOpenPopupLastUI() is { IsDestroyed: false, DontCloseInteraction: false } top)
            top.Hide();
    }

    /// <summary>Draws screen <typeparamref name="T"/> just above <typeparamref name="U"/> until <see cref="RecoveryUIOrder{T}"/>.</summary>
    public void FrontUIbyUI<T, U>() where T : UIBase where U : UIBase
    {
        if (GetUI<T>() is not { } raised || GetUI<U>() is not { } below)
            return;

        raised.SaveOringSortingData();
        (raised.Canvas.Layer, raised.Canvas.Order) = (below.Canvas.Layer, below.Canvas.Order + PopupOrderStep - 1);
    }

    /// <summary>
    /// Draws something passing, such as a reward on its way to the HUD, over the popups open now and under any that opens later,
    /// so that it never lies across the face of a popup that comes after it.
    /// </summary>
    public int OrderOverOpenPopups() => PopupOrderStep * (openPopupList.Count + 1) - 1;

    public void RecoveryUIOrder<T>() where T : UIBase => GetUI<T>()?.RecoverySortingData();

    private void Stack(UIBase popup, Action? onClose, bool keep)
    {
        popup.Canvas.Layer = SortingLayer.Popup;
        if (!openPopupList.Contains(popup))
            openPopupList.Add(popup);
        Renumber();
        popup.ReOderParticleInUIBase();
        if (!keep)
            popup.OnUIHideAfter += () => popup.Node.Destroy(PopupAfterlife);

        // The popup keeps its order while it fades, so that the second click of a double click cannot reach the one below.
        popup.OnUIHide = () =>
        {
            if (!keep && cachedUIs.GetValueOrDefault(popup.GetType()) == popup)
                cachedUIs.Remove(popup.GetType());
            openPopupList.Remove(popup);
            Renumber();
            onClose?.Invoke();
        };
    }

    private void Renumber()
    {
        openPopupList.RemoveAll(popup => popup.IsDestroyed);
        bool covered = false;
        for (int i = openPopupList.Count - 1; i >= 0; i--)
        {
            openPopupList[i].Canvas.Order = PopupOrderStep * (i + 1);
            openPopupList[i].SetCovered(covered);
            covered |= !openPopupList[i].KeepsBelowInSight;
        }
    }
}
