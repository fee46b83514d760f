namespace Qor;

/// <summary>Tells a screen how far its animator has come. The start of a showing is told by the screen's activation.</summary>
public sealed class UIBaseStateMachine : Component, IStateBehaviour
{
    public void OnStateEnter(string state)
    {
        if (state == UIBase.IdleState && Node.Require<UIBase>() is { HasFinishedShowing: false } screen)
            screen.OnShowAfter();
        else if (state == UIBase.HideState)
            Node.Require<UIBase>().BeginHide();
    }

    public void OnStateExit(string state)
    {
        if (state == UIBase.HideState)
            Node.Require<UIBase>().FinishHide();
    }
}
