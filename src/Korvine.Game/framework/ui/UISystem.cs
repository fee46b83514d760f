using System.Reflection;

namespace Qor;

/// <summary>Opens screens by class, keeps the live ones, and owns the stack of popups and the input lock.</summary>
public sealed partial class UISystem
{
    private const float PopupAfterlife = 3;

    private readonly Dictionary<Type, UIBase> cachedUIs = [];
    private readonly Dictionary<Type, PendingLoad> loading = [];
    private readonly List<UIBase> hiddenByCheat = [];
    private bool cacheMode = true;
    private Type? LoadWaitUI;
    private Action<UIBase>? OnLoadWait;

    public Node UIRootT { get; private set; } = null!;

    public Node HUDUIRootT { get; private set; } = null!;

    public LockScreen? LockObject { get; private set; }

    /// <summary>Whether <see cref="AllUIHide"/> is in force.</summary>
    public bool CheatHide { get; private set; }

    public bool IsLocked => LockObject is { Active: true };

    public void SetMainUI(Node root) => UIRootT = root;

    public void SetHudUI(Node root) => HUDUIRootT = root;

    public void SetLockScreen(LockScreen lockScreen) => LockObject = lockScreen;

    public void SetCacheType(bool bCache) => cacheMode = bCache;

    public void LockScreen(bool value, bool spinerVisible = false)
    {
        LockObject?.Active = value;
        LockObject?.SetVisibleSpiner(spinerVisible);
    }

    /// <summary>
    /// Shows a screen: at once when it is live, else in a later frame. A request for a class that is still loading is dropped.
    /// When the template cannot be loaded, only <paramref name="OnClose"/> runs.
    /// </summary>
    public void OpenUI<T>(Action<T>? OnLoad = null, Action? OnClose = null, bool caching = true) where T : UIBase
    {
        if (GetUI<T>() is { } live)
            Show(live, OnLoad, OnClose, caching);
        else if (!IsLoading<T>())
            Load<T>(screen => Show(screen, OnLoad, OnClose, caching), OnClose);
    }

    /// <summary>The live screen of a class. Without one, the one waiter is called when such a screen next shows.</summary>
    public T? GetUI<T>(Action<UIBase>? onLoadWait = null) where T : UIBase
    {
        if (cachedUIs.TryGetValue(typeof(T), out UIBase? screen) && screen.IsAlive())
            return (T)screen;

        if (onLoadWait is not null)
            (LoadWaitUI, OnLoadWait) = (typeof(T), onLoadWait);
        return null;
    }

    public bool IsLoading<T>() where T : UIBase => loading.ContainsKey(typeof(T));

    /// <summary>Whether a screen of this class is live and active.</summary>
    public bool IsShowing<T>() where T : UIBase => GetUI<T>() is { Active: true };

    public void CloseUI<T>() where T : UIBase => GetUI<T>()?.Hide();

    public void AllUIHide()
    {
        CheatHide = true;
        foreach (UIBase screen in cachedUIs.Values.Where(screen => screen.Active).ToArray())
        {
            hiddenByCheat.Add(screen);
            screen.Active = false;
        }
    }

    /// <summary>Shows the pages again that <see cref="AllUIHide"/> hid and that have not been closed since.</summary>
    public void AllUIShow()
    {
        CheatHide = false;
        UIBase[] hidden = [.. hiddenByCheat];
        hiddenByCheat.Clear();
        foreach (UIBase screen in hidden)
        {
            if (screen is { IsClosed: false, UIType: UIBaseType.Ingame or UIBaseType.Page }
                && !screen.Node.Name.Contains("Loading"))
            {
                screen.Active = true;
            }
        }
    }

    /// <summary>Destroys every screen, without its close callbacks, and forgets those still loading.</summary>
    public void UnLoadUIAll()
    {
        foreach (UIBase screen in cachedUIs.Values)
            screen.Node.Destroy();
        foreach (PendingLoad load in loading.Values)
            load.Cancel();
        foreach (Routine turn in waitingTurns)
            turn.Stop();
        cachedUIs.Clear();
        loading.Clear();
        openPopupList.Clear();
        hiddenByCheat.Clear();
    }

    private void Load<T>(Action<T> loaded, Action? failed) where T : UIBase
    {
        if (typeof(T).GetCustomAttribute<UIPathAttribute>() is not { } address)
        {
            Log.Error("UIBase::OpenUI don't find UIPathAttribute. plz attach them");
            return;
        }

        // Instantiating is part of the load, because most faults of a template show only then.
        Scene scene = Scene.Current;
        loading[typeof(T)] =
            scene.Loader.Load(() => scene.Templates.Get(address.Path).Instantiate(null), owner: null, Create, _ => Fail());

        void Create(Node instance)
        {
            if (instance.Get<T>() is not { } screen)
            {
                Log.Error("UIBase::OpenUI don't load uiBase type: " + typeof(T).Name);
                Fail();
                return;
            }

            // Created now, but not yet enabled: its showing begins only after Show.
            loading.Remove(typeof(T));
            cachedUIs[typeof(T)] = screen;
            screen.Enabled = false;
            screen.Node.GetOrAdd<UIBaseStateMachine>();
            screen.Node.SetParent(address.Hud ? HUDUIRootT : UIRootT);
            loaded(screen);
        }

        void Fail()
        {
            loading.Remove(typeof(T));
            failed?.Invoke();
        }
    }

    private void Show<T>(T screen, Action<T>? onLoad, Action? onClose, bool caching) where T : UIBase
    {
        screen.Present();
        screen.OnUIHide = onClose;
        if (screen.UIType == UIBaseType.Popup)
            Stack(screen, onClose, keep: cacheMode && caching);
        else if (screen.UIType != UIBaseType.Ingame && !screen.IsRaised)
            screen.Canvas.Layer = screen.UIType == UIBaseType.Page ? SortingLayer.Page : SortingLayer.Top;

        if (LoadWaitUI == typeof(T) && OnLoadWait is { } waiter)
        {
            OnLoadWait = null;
            waiter(screen);
        }

        onLoad?.Invoke(screen);

        // What the popup was filled with may decide whether the one below stays in sight.
        if (screen.UIType == UIBaseType.Popup)
            Renumber();
    }
}
