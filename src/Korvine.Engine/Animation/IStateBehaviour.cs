namespace Korvine.Engine;

/// <summary>A component that hears of the states of the <see cref="Animator"/> on its node, in the animation phase.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(string state)
    {
    }

    void OnStateUpdate(string state)
    {
    }

    void OnStateExit(string state)
    {
    }
}
