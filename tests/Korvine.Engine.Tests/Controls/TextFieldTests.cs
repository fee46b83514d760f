/*
 * Types into a text field through the input router and checks its text, events, caption and caret.
 * The constructor puts together a field 300 wide with its caption and caret, adds it to the scene
 * and clicks it, since keys reach it only once it has the focus. A step after the input brings
 * caption and caret up to date before they are checked.
 */
namespace Korvine.Engine.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly HeadlessHost host = new(typeof(TextFieldTests).Assembly);
    private readonly TextField box;
    private readonly Label caption;
    private readonly Node caret;

    public TextFieldTests()
    {
        var node = new Node("Field") { Size = new Vector2(300, 80) };
        caption = new Node("Caption", node) { Size = node.Size }.Add(new Label { Align = TextAlign.Left });
        caret = new Node("Caret", node);
        box = node.Add(new TextField { Caption = caption, Caret = caret });
        node.SetParent(host.Scene.Root);
        ClickAt(0);
    }

    private InputRouter Input => host.Scene.Input;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("cat", "ct", Key.Left, Key.Backspace)]
    [InlineData("cat", "at", Key.Delete, Key.Right, Key.Home, Key.Left, Key.Backspace, Key.Delete)]
    [InlineData("aที่😺", "a", Key.Backspace, Key.Backspace)]
    [InlineData("ab", "a<b>xb<b>x", Key.Left, Key.Paste, Key.End, Key.Paste)]
    [InlineData("ab", "ab", Key.Enter, Key.Backspace)]
    public void KeysEditWholeCharacters(string typed, string expected, params Key[] keys)
    {
        string? reported = null;
        box.Changed += text => reported = text;
        // The line break is dropped on pasting, and the tag stays plain text: the caption counts
        // its characters like any others.
        host.Clipboard = "<b>\r\nx";

        Input.Type(typed);
        Array.ForEach(keys, Input.PressKey);
        host.Step();

        Assert.Equal((expected, expected, expected.Length), (box.Text, reported, caption.CharacterCount));
    }

    [Fact]
    public void ALongPasswordIsMaskedCutAndScrolledToTheCaret()
    {
        string? submitted = null;
        box.Submitted += text => submitted = text;
        (box.Masked, box.MaxLength) = (true, 60);

        Input.Type(new string('x', 80));
        host.Step();
        // Of the 80 typed characters 60 are kept, and the caption holds only those that fit.
        Assert.Matches("^•{5,59}$", caption.Text);
        Assert.InRange(caret.LocalPosition.X, 120, 150);
        Assert.True(caret.Active);

        Input.PressKey(Key.Home);
        host.Step();
        ClickAt(-149);
        // The text is full, so "y" is refused. Delete then removes one "x" and makes room for the
        // "z".
        Input.Type("y");
        Input.PressKey(Key.Delete);
        Input.Type("z");
        Input.PressKey(Key.Enter);
        host.Step();
        Assert.Equal("z" + new string('x', 59), submitted);
        Assert.False(caret.Active);
    }

    private void ClickAt(float x)
    {
        // x is measured from the field's centre, so -149 lies just inside its left edge.
        Input.Move(box.Node.ToWorld(new Vector2(x, 0)));
        Input.Press();
        Input.Release();
        host.Step();
    }
}
