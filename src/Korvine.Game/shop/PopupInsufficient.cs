using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>Says that a currency or a booster token has run short, and leads to where the shop sells it.</summary>
[UIPath("UI/Popup/PopupInsufficient")]
public sealed class PopupInsufficient : UIBase
{
    [Bind] private Label Title = null!;
    [Bind] private Label Desc = null!;
    [Bind] private Image Icon = null!;
    [Bind] private Button GotoShopBtn = null!;

    private Action? okCallback;
    private int currency;

    /// <param name="currencyIdx">What is missing.</param>
    /// <param name="cb">Runs only if the player goes to the shop, before it shows.</param>
    public void Set(int currencyIdx, Action? cb)
    {
        (currency, okCallback) = (currencyIdx, cb);
        bool isToken = currencyIdx > BOOST_TOKE_ITEM;
        string name = Loc.Text(isToken ? "str_name_item_60000" : Tables.Get<Currency>().GetData(currencyIdx).name);
        Icon.Sprite = Config.Instance.GetRewardIcon((int)(isToken ? RewardType.Item : RewardType.Currency), currencyIdx);
        Title.Text = Loc.Text("str_popup_title_insufficient", name);
        Desc.Text = Loc.Text("str_popup_desc_insufficient", name);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        GotoShopBtn.Clicked += OnClickGotoShop;
    }

    private void OnClickGotoShop()
    {
        int wanted = currency;
        Hide();
        okCallback?.Invoke();
        PopupShop.OpenAt(wanted);
    }
}
