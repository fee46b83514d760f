/*
 * Checks how YAML templates become nodes: parameters, slots, repeated children, bound members,
 * cloning, and the line at which a mistake is reported. The constructor writes the shared pieces
 * Box and Loop, and each test builds its own template on top of them or beside them. BoundProbe is
 * the component whose members the templates fill. Faults are expected as a ContentException when a
 * template is fetched or built, not earlier.
 */
namespace Korvine.Engine.Tests;

public sealed class TemplateTests : SceneFixture
{
    /// <summary>
    /// One file holds two pieces, addressed as kit/Box and kit/Loop without the name of the file.
    /// The circle in Loop does not keep Box from being used.
    /// </summary>
    public TemplateTests() => Write("templates/kit/family.yaml", """
        Box:
          params: { width: 100, half: $width / 2, lid: true }
          size: [$width, $half]
          slot: Inside
          children:
            - Inside: { anchor: fill, margin: [10, 0, 30, 0] }
            - Lid: { if: $lid }
        Loop: { use: kit/Loop }
        """);

    [Fact]
    public void PiecesTakeParametersChildrenAndChanges()
    {
        Node box = Build("""
            use: kit/Box
            with: { width: 150 + 50, lid: false }
            set: { Inside: { rotation: 5 } }
            children:
              - Inner$n: { repeat: 2, use: kit/Box, at: [10 + $i * 100, 0] }
              - $item: { each: [Salt, Pepper] }
            """);
        Node inside = Assert.Single(box.Children);
        // The width is 150 + 50 = 200, and half follows it to 100. Margins of 10 and 30 leave
        // Inside 160 wide, with its middle at (10 - 30) / 2 = -10.
        AssertNear(200, 100, box.Size);
        AssertNear(160, 100, inside.Size);
        AssertNear(-10, 0, inside.LocalPosition);
        Assert.Equal(5, inside.Rotation);
        Assert.Equal(["Inner1", "Inner2", "Salt", "Pepper"], inside.Children.Select(child => child.Name));
        // Names count from 1 but $i counts from 0, so Inner2 stands at 10 + 1 * 100 = 110.
        Assert.Equal((110f, 100f), (inside.Children[1].X, inside.Children[1].Width));
    }

    [Fact]
    public void BindingsAndSettingsAreFilledAndACloneKeepsToItsOwnTree()
    {
        Node page = Build("""
            children:
              - Far:
              - Card:
                  BoundProbe: { other: Far, count: 3, weight: 2.5, marks: [4, 5] }
                  children:
                    - Go: { children: [Deep: { Button: {} }] }
                    - Stars: { repeat: 2 }
            """);
        BoundProbe original = page.GetInChildren<BoundProbe>()!;
        original.Go.Clicked += () => Note("original");
        BoundProbe copy = original.Clone(page);
        // The handler was added to the original's button and is not carried over, so this must
        // leave no note.
        copy.Go.Invoke();
        AssertNoted("");
        Assert.Same(copy.Node.Find("Deep"), copy.Go.Node);
        Assert.Equal(copy.Node.Children.Skip(1), copy.Stars);
        // Far lies outside the cloned card, so the copy points at the same node, whereas links to
        // nodes inside the card lead to the copy's own.
        Assert.Same(page.Find("Far"), copy.Other);
        Assert.Equal(3, copy.Count);

        // Members that are properties, with private setters too, are filled and copied like fields.
        Assert.Same(copy.Node.Find("Deep"), copy.Deep);
        Assert.Equal(2.5f, copy.Weight);
        Assert.Equal([4, 5], copy.Marks);
        Assert.NotSame(original.Marks, copy.Marks);
    }

    [Theory]
    [InlineData("Buton:", "neither a component")]
    [InlineData("Button: { colour: red }", "has no 'colour'")]
    [InlineData("BoundProbe:", "needs a node named 'Go'")]
    [InlineData("size: wide", "not a number")]
    [InlineData("size: $width", "no parameter '$width'")]
    [InlineData("use: kit/Nothing", "no template")]
    [InlineData("children: [A: { use: kit/Box, with: { height: 1 } }]", "unknown key 'height'")]
    [InlineData("children: [A: { slot: B }]", "belong at the root")]
    [InlineData("children: [A: { use: kit/Box, set: { Lid: { if: false } } }]", "cannot leave a node out")]
    [InlineData("at: a: b", "malformed")]
    public void AMistakeIsReportedWithItsLine(string line, string reason)
    {
        ContentException error = Assert.Throws<ContentException>(() => Build($"rotation: 0\n{line}"));
        Assert.Contains(reason, error.Reason);
        Assert.Equal(new SourceLine("templates/Test1.yaml", 2), error.Where);
    }

    /// <summary>A broken template prepared ahead stops nothing that follows it, and is reported where it is used.</summary>
    [Fact]
    public async Task ATemplatePreparedAheadThatIsBrokenIsReportedWhereItIsUsed()
    {
        Write("templates/Broken.yaml", "rotation: 0\nsize: wide");
        // The broken entry goes first, so the note from the second shows that the warm-up went on
        // past it.
        Scene.PrepareAhead(() => Scene.Templates.Get("Broken"));
        Scene.PrepareAhead(() => Note("after"));

        await Scene.WarmUp();

        AssertNoted("after");
        Assert.Equal(2, Assert.Throws<ContentException>(() => Scene.Templates.Get("Broken")).Where.Line);
    }

    [Fact]
    public void APieceCannotUseItself() =>
        Assert.Contains("uses itself", Assert.Throws<ContentException>(() => Build("use: kit/Loop")).Reason);

    /// <summary>
    /// A bound member looks for a node of its own name unless the YAML gives another, as other: Far
    /// does. Go finds its Button further down, on Deep.
    /// </summary>
    private sealed class BoundProbe : Component
    {
        [Bind] public Button Go = null!;
        [Bind] public Node[] Stars = [];
        [Bind] public Node? Other = null;
        [Setting] public int Count = 0;
        [Bind] public Node? Deep { get; private set; }
        [Setting] public float Weight { get; private set; }
        [Setting] public List<int> Marks { get; set; } = [];
    }
}
