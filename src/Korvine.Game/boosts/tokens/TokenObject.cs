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

    public void Set(int tokenIdx) => icon.Sprite = PopupBoostToken.IconOf(tokenIdx);

    /// <summary>The free token is never used up; it costs nothing only to a VIP, and others pay with an advertisement or gems.</summary>
    public void SetFree(bool costsNothing) => textCnt.Text = costsNothing ? Loc.Text("str_shop_free") : "∞";

    /// <summary>Tokens that are held cannot be used in an event.</summary>
    public void SetCount(int count)
    {
        textCnt.Text = $"{count}";
        disableObj.Active = GameRoot.isEventMode;
        btn.Interactable = addBtn.Active = !GameRoot.isEventMode;
        addBtn.Interactable = PopupBoostToken.ShopIsOpen;
    }
}
