/*
 * Plays figure animations in a headless scene and watches which clips report their end through the
 * Complete callback. One theory instantiates real templates under a hidden parent; the two facts
 * use Build, which makes a bare node with an image and an animator for an atlas name. The
 * animations advance only while the test runs the host, so each check comes after a Run or
 * RunUntil.
 */
using Korvine.Engine;

namespace Korvine.Game.Tests;

public sealed class FigureAnimationTests : GameFixture
{
    [Theory]
    [InlineData("Tav/Card_Marmalade", "Walk", "Action", "Idle_2")]
    [InlineData("Tav/Slot_Paint_Front", "Idle_2", "Run", "Slot_Paint_Run")]
    [InlineData("Entrance/Door_Entrance_Event01", "Idle_2", "Run", "Door_Entrance_Run")]
    public void A_figure_set_up_while_hidden_obeys_its_last_trigger(string template, string dropped, string trigger, string clip)
    {
        // The inactive parent keeps the figure hidden while both triggers arrive, so neither can
        // play before the parent is shown.
        var parent = new Node("Stand", Running.Host.Scene.Root) { Active = false };
        var figure = Running.Host.Scene.Templates.Get(template).Instantiate<UnitAnimatorComponent>(parent);
        List<string> ended = [];
        figure.Complete = ended.Add;
        figure.SetTrigger(dropped, true, true);
        figure.SetTrigger(trigger, true, true);

        parent.Active = true;
        Running.Host.RunUntil(() => ended.Count > 0);

        // Only the first clip to end is compared: had the dropped trigger been played on showing,
        // its clip would head the list.
        Assert.Equal(clip, ended[0]);
    }

    // The work cycle waits for these to end, so a state without frames would stall its machine.
    [Fact]
    public void A_machine_without_art_is_drawn_by_the_stand_in_and_ends_every_state()
    {
        string[] states = ["Idle_1", "Idle_2", "Close", "Run", "In", "Open_1", "Open_2", "Bridge_1"];
        SpriteAnimatorComponent machine = Build("Slot_Unknown", isCard: false, states);
        Image image = machine.Node.Require<Image>();
        // The image stays off until an animation is asked for; the last assertion expects it on
        // and holding a sprite.
        Assert.False(image.Enabled);

        foreach (string state in states)
        {
            // The flag is new for each state, so the end of one state cannot pass for the end of
            // the next.
            bool ended = false;
            machine.Complete = _ => ended = true;

            // Asking again on every frame must not hold it at its start.
            Running.Host.RunUntil(() =>
            {
                machine.SetAnimation("Slot_Unknown_" + state, isLoop: false);
                return ended;
            }, what: state);
        }

        Assert.True(image is { Enabled: true, Sprite: not null });
    }

    [Fact]
    public void A_looping_cat_now_and_then_plays_its_second_idle()
    {
        SpriteAnimatorComponent cat = Build("Card_Unknown", isCard: true, "Idle_1", "Idle_2");
        int variations = 0;
        // Each completion is counted and the loop is asked for again, since the cat would
        // otherwise not return to its first idle by this test's doing.
        cat.Complete = _ =>
        {
            variations++;
            cat.SetAnimation("Card_Unknown_Idle_1", isLoop: true);
        };

        cat.SetAnimation("Card_Unknown_Idle_1", isLoop: true);
        Running.Host.Run(120);

        // The moment of a variation is not fixed, so a range is checked: under 2 means the second
        // idle hardly comes, over 20 that it comes too often or that the loop itself reports ends.
        Assert.InRange(variations, 2, 20);
    }

    /// <summary>
    /// The image is added before the animator, and every state is registered between InitAtlas and
    /// DeleteAtlas. Clips are then asked for as atlas, underscore and state, such as
    /// Card_Unknown_Idle_1.
    /// </summary>
    private SpriteAnimatorComponent Build(string atlas, bool isCard, params string[] states)
    {
        var node = new Node("Figure", Running.Host.Scene.Root);
        node.Add<Image>();
        var animator = node.Add<SpriteAnimatorComponent>();
        animator.InitAtlas(atlas);
        foreach (string state in states)
            animator.InitAnimation(atlas, state, isCard);
        animator.DeleteAtlas();
        return animator;
    }
}
