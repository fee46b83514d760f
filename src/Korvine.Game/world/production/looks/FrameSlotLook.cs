/*
 * Draws a door as one sprite layer and a machine as two, front and back, which Show sets to the
 * same state. The front layer alone decides IsPlaying: it is raised for a one-shot animation that
 * exists, and lowered when the front sprite reports completion.
 */
using static Korvine.Game.PrisonSlot;

namespace Korvine.Game;

/// <summary>A door or a machine without a template, drawn frame by frame.</summary>
internal sealed class FrameSlotLook : SlotLook
{
    /// <summary>
    /// Layer picks an animation by (int)state, which fits this array only while the enum's values
    /// run from 0 without gaps.
    /// </summary>
    private static readonly string[] states = Enum.GetNames<E_ANI_STATE>();

    private readonly Layer front;
    private readonly Layer? back;

    private FrameSlotLook(Layer front, Layer? back)
    {
        (this.front, this.back) = (front, back);
        front.Sprite.Complete = _ => IsPlaying = false;
    }

    private bool IsDoor => back is null;

    public static FrameSlotLook OfDoor(SpriteAnimatorComponent sprite, string atlas) => new(InitAnimation(sprite, atlas), null);

    public static FrameSlotLook OfMachine(SpriteAnimatorComponent back, SpriteAnimatorComponent front, string atlas) =>
        new(InitAnimation(front, atlas), InitAnimation(back, $"{atlas}_Back"));

    public override void Show(E_ANI_STATE state)
    {
        // A door's idles play once and so count as something to wait for, while a machine's loop.
        // Run loops for both.
        bool loops = state == E_ANI_STATE.Run || (!IsDoor && state is E_ANI_STATE.Idle_1 or E_ANI_STATE.Idle_2);
        front.Play(state, loops);
        back?.Play(state, loops);
        IsPlaying = !loops && front.Has(state);
    }

    private static Layer InitAnimation(SpriteAnimatorComponent sprite, string atlas)
    {
        sprite.Active = true;
        sprite.InitAtlas(atlas);
        foreach (string state in states)
            sprite.InitAnimation(atlas, state, isCard: false);
        sprite.DeleteAtlas();
        return new Layer(sprite, Array.ConvertAll(states, state => $"{atlas}_{state}"));
    }

    private sealed record Layer(SpriteAnimatorComponent Sprite, string[] Animations)
    {
        public bool Has(E_ANI_STATE state) => Sprite.HasAnimation(Animations[(int)state]);

        public void Play(E_ANI_STATE state, bool loops) => Sprite.SetAnimation(Animations[(int)state], loops);
    }
}
