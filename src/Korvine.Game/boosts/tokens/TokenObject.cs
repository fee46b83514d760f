namespace Korvine.Game;

/// <summary>One kind of token in <see cref="PopupBoostToken"/>.</summary>
public sealed class TokenObject : Component
{
    [Bind] private Image icon = null!;
    [Bind] private Label textCnt = null!;
    [Bind] private Node disableObj = null!;
    [Bind] private Node Count = null!;

    [Bind]
    public Button btn { get; private set; } = null!;

    [Bind]
    public Button addBtn { get; private set; } = null!;

    [Bind]
    public Node checkObj { get; private set; } = null!;

    public void Set(int tokenIdx) => icon.Sprite = PopupBoostToken.IconOf(tokenIdx);

    /// <summary>
    /// The free token is never used up, so it shows no count. It costs nothing only to a VIP, who is told so; others pay with
    /// an advertisement or gems, as the buttons below say.
    /// </summary>
    public void SetFree(bool costsNothing)
    {
        textCnt.Text = Loc.Text("str_shop_free");
        Count.Active = costsNothing;
    }

    /// <summary>Tokens that are held cannot be used in an event.</summary>
    public void SetCount(int count)
    {
        textCnt.Text = $"{count}";
        disableObj.Active = GameRoot.isEventMode;
        btn.Interactable = addBtn.Active = !GameRoot.isEventMode;
        addBtn.Interactable = PopupBoostToken.ShopIsOpen;
    }
}
