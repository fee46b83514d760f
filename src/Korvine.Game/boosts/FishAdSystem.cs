/*
 * Gives callers the entry points of the fish offer; the bodies are empty, so calls change nothing.
 */
namespace Korvine.Game;

/// <summary>Times the fish offer.</summary>
public sealed class FishAdSystem
{
    public void Init()
    {
    }

    public void Update()
    {
    }

    public void CalculateCoolTimeByAbility()
    {
    }

    public void ChangeStageIdx(int stageIdx)
    {
    }

    public void ChangeMode()
    {
    }
}
