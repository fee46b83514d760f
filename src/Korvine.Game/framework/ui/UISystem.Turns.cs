namespace Qor;

public sealed partial class UISystem
{
    private readonly List<Routine> waitingTurns = [];

    /// <summary>
    /// Like <see cref="OpenUI{T}"/>, but waits while a screen of the class is loading or showing, so that no request replaces
    /// another or is dropped. <see cref="UnLoadUIAll"/> forgets the requests that still wait.
    /// </summary>
    public void OpenInTurn<T>(Action<T> OnLoad, Action? OnClose = null) where T : UIBase
    {
        waitingTurns.RemoveAll(turn => !turn.IsRunning);
        Wait free = Wait.Until(() => !IsLoading<T>() && !IsShowing<T>());
        waitingTurns.Add(Routine.After(UIRootT, free, () => OpenUI(OnLoad, OnClose)));
    }
}
