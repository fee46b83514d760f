namespace Korvine.Game;

/// <summary>The stake-out managers and their cool-downs.</summary>
public sealed class StakeOutSystem
{
    public void Init()
    {
    }

    public void Update()
    {
    }

    public void RefreshManagers(int cardIdx)
    {
    }

    public void SetReloadReady()
    {
    }
}
