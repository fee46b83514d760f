/*
 * Maps each state to one trigger and sends it to the back puppet and, for a machine, to the front
 * one too; a missing front puppet marks a door.
 */
using static Korvine.Game.PrisonSlot;

namespace Korvine.Game;

/// <summary>A door or a machine made of animated templates. Only the door's closing takes time.</summary>
internal sealed class AnimatedSlotLook : SlotLook
{
    private const string Close = nameof(E_ANI_STATE.Close);

    private readonly Puppet back;
    private readonly Puppet? front;

    private AnimatedSlotLook(Node backLayer, string address, Puppet? front)
    {
        // Clearing with &= means that a clip of another name leaves the flag as it was and cannot
        // raise it.
        back = new Puppet(address, backLayer, clip => IsPlaying &= !clip.EndsWith(Close, StringComparison.Ordinal));
        this.front = front;
    }

    private bool IsDoor => front is null;

    public static AnimatedSlotLook OfDoor(Node layer, string address) => new(layer, address, front: null);

    public static AnimatedSlotLook OfMachine(Node backLayer, Node frontLayer, string address) =>
        new(backLayer, address, new Puppet($"{address}_Front", frontLayer));

    public override void Show(E_ANI_STATE state)
    {
        string trigger = state switch
        {
            E_ANI_STATE.Open_1 or E_ANI_STATE.Open_2 or E_ANI_STATE.Run => nameof(E_ANI_STATE.Run),
            E_ANI_STATE.Bridge_1 or E_ANI_STATE.Idle_2 => nameof(E_ANI_STATE.Idle_2),
            E_ANI_STATE.Close when IsDoor => Close,
            _ => nameof(E_ANI_STATE.Idle_1),
        };
        back.SetTrigger(trigger);
        front?.SetTrigger(trigger);
        // CanPlay is false until the template has loaded, or when it lacks the state, so nobody is
        // left waiting for a clip that may not come.
        IsPlaying = trigger == Close && back.CanPlay(Close);
    }
}
