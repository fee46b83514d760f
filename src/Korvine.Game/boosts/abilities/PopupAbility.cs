using R3;

namespace Korvine.Game;

/// <summary>The lasting abilities, bought level by level with mini-game coins.</summary>
[UIPath("UI/Popup/PopupAbility")]
public sealed class PopupAbility : UIBase
{
    [Bind] private Label minigameCoinTxt = null!;
    [Bind] private ScrollView scrollView = null!;
    [Bind] private Button ResetBtn = null!;
    [Bind] private Label ResetPrice = null!;
    [Setting] private Template itemBuff = null!;

    private readonly List<ItemAbility> buffList = [];

    /// <summary>The rows, in the order of the table.</summary>
    public IReadOnlyList<ItemAbility> Rows => buffList;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        BindRows();
        User.MiniCoin.Subscribe(UpdateMinigameCoin).AddTo(UntilDisabled);
        ResetPrice.Text = $"{PopupAbilityReset.Price}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetBtn.Clicked += () => UI.OpenUI<PopupAbilityReset>(popup => popup.Set(ResetAll));
    }

    private void BindRows()
    {
        foreach ((int place, Qor.AbilityData row) in Tables.Get<Ability>().DataList.Index())
        {
            if (place == buffList.Count)
                buffList.Add(itemBuff.Instantiate<ItemAbility>(scrollView.Content));
            buffList[place].SetInfo(row.idx);
        }
    }

    private void UpdateMinigameCoin(int value)
    {
        minigameCoinTxt.Text = $"{value}";
        foreach (ItemAbility row in buffList)
            row.UpdateBtnActive();
    }

    private void ResetAll()
    {
        AbilityData.RefundAll();
        BindRows();
    }
}
