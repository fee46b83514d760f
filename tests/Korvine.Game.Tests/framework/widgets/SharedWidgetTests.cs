using Korvine.Engine;
using Korvine.Tools;
using Qor;

namespace Korvine.Game.Tests;

public sealed class SharedWidgetTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().StartPastTutorials();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_feature_gate_follows_the_stage_even_while_hidden_and_opens_for_good_at_a_rebirth(bool reverse)
    {
        var gate = new Node("Feature", UI.UIRootT).Add(new ContentsOpenComponent { keyLocalize = "shop", reverse = reverse });
        int first = ContentsOpen.Stage("shop");
        Assert.Equal(reverse, gate.Active);

        foreach (var (stage, rebirths, open) in new[] { (first - 1, 0, false), (first, 0, true), (2, 0, false), (1, 1, true) })
        {
            User.Rebirth = rebirths;
            User.StageIdx.Value = stage;
            Assert.Equal((open != reverse, open != reverse), (gate.Active, gate.CheckEnable()));
        }
    }

    [Fact]
    public void A_drag_button_fires_once_for_a_click_or_a_drag_and_keeps_its_list_still()
    {
        ScrollView list = MakeList();
        var node = new Node("Handle", list.Content) { Size = new Vector2(200), WorldPosition = Vector2.Zero };
        node.Add(new Image { Solid = true });
        int clicks = 0;
        node.Add<Button>().Clicked += () => clicks++;
        node.Add<ButtonDrag>();

        game.Driver.Click(node);
        game.Driver.Drag(Vector2.Zero, new Vector2(0, 300));

        Assert.Equal((2, 1f), (clicks, list.NormalizedPosition));
    }

    [Fact]
    public void A_distant_node_sinks_by_its_share_of_the_list()
    {
        ScrollView list = MakeList();
        var hill = new Node("Hill", list.Content) { Position = new Vector2(30, 40) };
        hill.Add<ScrollRectDepthComponent>();
        game.Host.Step();

        list.NormalizedPosition = 0;
        game.Host.Step();

        Assert.Equal(new Vector2(30, 40 - 100), hill.Position);
    }

    [Fact]
    public void Small_toasts_of_a_list_take_their_turns()
    {
        Template template = game.Host.Scene.Templates.Get("UI/Popup/SmallToast");
        List<int> ended = [];
        foreach (int index in new[] { 2, 1 })
            template.Instantiate<ToastMessageSmallPopup>(UI.UIRootT).Show("Up!", index, sequence: true, _ => ended.Add(index));

        game.Host.Run(1.6f);
        Assert.Empty(ended);
        game.Host.Run(0.8f);
        Assert.Equal([1, 2], ended);
    }

    private ScrollView MakeList()
    {
        var list = game.Host.Scene.Templates.Get("kit/Scroll").Instantiate<ScrollView>(UI.UIRootT);
        list.Node.Add(new Canvas { Layer = SortingLayer.Top });
        list.Node.Size = new Vector2(800);
        list.Content.Height = 2000;
        game.Host.Step();
        return list;
    }
}
