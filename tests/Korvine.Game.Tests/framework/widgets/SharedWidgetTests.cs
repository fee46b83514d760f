/*
 * Checks two small widgets under the UI root: the gate that shows or hides a feature by stage, and
 * the small toasts that play one after another. The gate reacts as soon as the user's values
 * change, while the toasts need the host to run.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SharedWidgetTests : GameFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_feature_gate_follows_the_stage_even_while_hidden_and_opens_for_good_at_a_rebirth(bool reverse)
    {
        var gate = new Node("Feature", UI.UIRootT).Add(new ContentsOpenComponent { keyLocalize = "shop", reverse = reverse });
        int first = ContentsOpen.Stage("shop");
        Assert.Equal(reverse, gate.Active);

        // The third row closes the gate again at stage 2, and the last opens it at stage 1 after
        // one rebirth. With reverse set each result flips, which open != reverse expresses.
        foreach (var (stage, rebirths, open) in new[] { (first - 1, 0, false), (first, 0, true), (2, 0, false), (1, 1, true) })
        {
            // Rebirth is set before the stage, so that the gate already finds it when the stage
            // changes.
            User.Rebirth = rebirths;
            User.StageIdx.Value = stage;
            Assert.Equal((open != reverse, open != reverse), (gate.Active, gate.CheckEnable()));
        }
    }

    [Fact]
    public void Small_toasts_of_a_list_take_their_turns()
    {
        Template template = Running.Host.Scene.Templates.Get("UI/Popup/SmallToast");
        List<int> ended = [];
        // Made in the order 2, 1 but expected to end as 1, 2: the index decides the turn, not the
        // order of creation.
        foreach (int index in new[] { 2, 1 })
            template.Instantiate<ToastMessageSmallPopup>(UI.UIRootT).Show("Up!", index, sequence: true, _ => ended.Add(index));

        Running.Host.Run(1.6f);
        Assert.Empty(ended);
        Running.Host.Run(0.8f);
        Assert.Equal([1, 2], ended);
    }
}
