namespace Korvine.Game;

/// <summary>Sends the flying offer across the screen.</summary>
public sealed class FlyADSystem
{
    public void Init()
    {
    }

    public void Update()
    {
    }

    public void SetEnabled(bool value)
    {
    }

    public void CalculateCoolTimeByAbility()
    {
    }

    public void ChangeStageIdx(int stageIdx)
    {
    }
}
