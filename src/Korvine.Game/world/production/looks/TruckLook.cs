using static Korvine.Game.PrisonSlot;

namespace Korvine.Game;

/// <summary>The truck on its road. It faces left, leaves that way and comes back from the right.</summary>
internal sealed class TruckLook(Node vehicle, Node artParent, string roomName) : SlotLook
{
    private const float FarthestOut = -3 * Screen.Width;
    private const float WayBack = 1.5f * Screen.Width;

    private readonly Puppet puppet = new($"Truck/Truck_{roomName}", artParent);
    private string? shown;

    public override void Show(E_ANI_STATE state)
    {
        switch (state)
        {
            case E_ANI_STATE.Run:
                Play("Run1");
                break;
            case E_ANI_STATE.In:
                Play("Run2");
                break;
            case E_ANI_STATE.Idle_1 or E_ANI_STATE.Idle_2:
                Play(state == E_ANI_STATE.Idle_1 ? "Idle" : "Idle2");
                vehicle.X = 0;
                break;
        }
    }

    public void ShowLoading() => Play("Ride");

    /// <summary>Places the truck at a share of its way out or back.</summary>
    public void Drive(bool returning, float share) => vehicle.X = returning ? WayBack * (1 - share) : FarthestOut * share;

    // Every item that reaches the warehouse asks for the waiting look again, which must not restart it.
    private void Play(string trigger)
    {
        if (trigger != shown)
            puppet.SetTrigger(shown = trigger);
    }
}
