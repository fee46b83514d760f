/*
 * Lists the abilities as ItemAbility rows and offers a reset of them all. Each showing binds the
 * rows to the table, then follows the coin balance and the learnt records until the popup is
 * disabled. Purchases happen inside the rows; the reset is confirmed in PopupAbilityReset, which
 * calls back into ResetAll.
 */
using System.Collections.Specialized;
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

    /// <summary>
    /// Rows are kept between showings and bound again by place.
    /// </summary>
    private readonly List<ItemAbility> buffList = [];

    /// <summary>The rows, in the order of the table.</summary>
    public IReadOnlyList<ItemAbility> Rows => buffList;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        BindRows();
        User.MiniCoin.Subscribe(UpdateMinigameCoin).AddTo(UntilDisabled);
        FollowLearnt();
        ResetPrice.Text = $"{PopupAbilityReset.Price}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetBtn.Clicked += () => UI.OpenUI<PopupAbilityReset>(popup => popup.Set(ResetAll));
        ToastMessagePopup.ExplainRefusal(ResetBtn, () => ("", Loc.Text("str_toast_ability_nothing_to_reset")));
    }

    private void BindRows()
    {
        foreach ((int place, Qor.AbilityData row) in Tables.Get<Ability>().DataList.Index())
        {
            // Places rise one by one from 0, so a missing row is always the next to append.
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

    // An ability has a record from its first level until the reset empties them all.
    private void FollowLearnt()
    {
        User.AbilityData.CollectionChanged += ShowReset;
        // Without this, each showing would leave another handler on the collection.
        Disposable.Create(() => User.AbilityData.CollectionChanged -= ShowReset).AddTo(UntilDisabled);
        // The event reports only later changes, so the first state is set by hand.
        ShowReset(null, null);

        void ShowReset(object? sender, NotifyCollectionChangedEventArgs? change) =>
            ResetBtn.Interactable = User.AbilityData.Count > 0;
    }

    private void ResetAll()
    {
        AbilityData.RefundAll();
        // Rows do not watch their records, so they are bound again to show the levels after the
        // refund.
        BindRows();
    }
}
