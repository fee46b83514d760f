namespace Korvine.Game;

// Which look is asked for, and what follows when it has played. How it is drawn is the business of a SlotLook.
public sealed partial class PrisonSlot
{
    // Production never waits longer than this for a clip that does not report its end.
    private const float LongestLookSeconds = 2;

    private SlotLook? look;
    private Action<PrisonSlot>? afterLook;
    private float lookTimer;

    /// <summary>The looks of a slot, named as their animations are.</summary>
    public enum E_ANI_STATE
    {
        /// <summary>Empty.</summary>
        Idle_1,

        /// <summary>Waiting for a tap.</summary>
        Idle_2,

        /// <summary>A cycle has ended.</summary>
        Close,

        /// <summary>Working, or driving off.</summary>
        Run,

        /// <summary>The truck is coming back.</summary>
        In,

        /// <summary>A cycle starts by itself.</summary>
        Open_1,

        /// <summary>A cycle starts after a tap.</summary>
        Open_2,

        /// <summary>An item steps in.</summary>
        Bridge_1,
    }

    public E_ANI_STATE curState { get; private set; }

    private SlotLook CreateLook()
    {
        if (isBus)
            return truck = new TruckLook(vehicle, vehicleArt, mRoomInfo.room_name);

        if (IsDoor)
        {
            string door = GameRoot.isEventMode ? $"Entrance/Door_Entrance_Event{StageTheme.Number:D2}" : "Entrance/Door_Entrance";
            return AssetAddressHelper.AssetResourceExists(door)
                ? AnimatedSlotLook.OfDoor(backLayer, door)
                : FrameSlotLook.OfDoor(frontSprite, "Door_Entrance");
        }

        string machine = $"Slot_{mRoomInfo.room_name}";
        return AssetAddressHelper.AssetResourceExists($"Tav/{machine}_Front")
            ? AnimatedSlotLook.OfMachine(backLayer, frontLayer, $"Tav/{machine}")
            : FrameSlotLook.OfMachine(backSprite, frontSprite, machine);
    }

    /// <summary>Asks for a look, in place of the last one and of whatever was to follow it.</summary>
    private void setSlotState(E_ANI_STATE state, Action<PrisonSlot>? callback = null)
    {
        (curState, afterLook, lookTimer) = (state, callback, 0);
        look?.Show(state);
        if (look is not { IsPlaying: true })
            RunAfterLook();
    }

    private void FollowUpLook()
    {
        if (afterLook is null)
            return;

        lookTimer += Time.Delta;
        if (look is not { IsPlaying: true } || lookTimer >= LongestLookSeconds)
            RunAfterLook();
    }

    private void RunAfterLook()
    {
        Action<PrisonSlot>? callback = afterLook;
        afterLook = null;
        callback?.Invoke(this);
    }
}
