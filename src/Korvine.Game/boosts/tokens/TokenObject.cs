namespace Korvine.Game;

/// <summary>One kind of token in <see cref="PopupBoostToken"/>.</summary>
public sealed class TokenObject : Component
{
    [Bind] private Image icon = null!;
    [Bind] private Label textCnt = null!;
    [Bind] private Node disableObj = null!;

    [Bind]
    public Button btn { get; private set; } = null!;

    [Bind]
    public Button addBtn { get; private set; } = null!;

    [Bind]
    public Node checkObj { get; private set; } = null!;

    /// <summary>The entry looks like the free token's until it is given a count.</summary>
    public void Set(int tokenIdx)
    {
        icon.Sprite = PopupBoostToken.IconOf(tokenIdx);
        textCnt.Text = "FREE";
    }

    /// <summary>Tokens that are held cannot be used in an event.</summary>
    public void SetCount(int count)
    {
        textCnt.Text = $"{count}";
        disableObj.Active = GameRoot.isEventMode;
        btn.Interactable = addBtn.Active = !GameRoot.isEventMode;
    }
}
