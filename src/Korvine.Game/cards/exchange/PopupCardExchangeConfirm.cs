/*
 * Presents a proposal that its caller has built and starts it when the player agrees. Show must
 * run before the button is pressed, since it stores the copies and the trade that the button uses.
 * Leaving by other means starts nothing.
 */
namespace Korvine.Game;

/// <summary>Shows what a proposed trade takes, what it pays and how long it runs. Only its button changes anything.</summary>
[UIPath("UI/Popup/PopupCardExchangeConfirm")]
public sealed class PopupCardExchangeConfirm : UIBase
{
    private readonly List<ItemCard> itemCardList = [];

    [Bind] private ScrollView selectCardList = null!;
    [Bind] private Button ExchangeBtn = null!;
    [Bind] private Label TimeText = null!;
    [Bind] private CardTarget cardObj = null!;
    [Bind] private HotdogTarget HotdogObj = null!;
    [Setting] private Template itemCardPref = null!;

    private OrderedDictionary<int, int> useCardList = [];
    private ExchangeData data = null!;

    /// <summary>Presents a trade that has not started, with the copies to give by card id.</summary>
    public void Show(OrderedDictionary<int, int> cardList, ExchangeData edData)
    {
        (useCardList, data) = (cardList, edData);
        // Cells are kept for the next showing and only ever added; after five cards, a trade of
        // three hides the last two.
        while (itemCardList.Count < cardList.Count)
            itemCardList.Add(itemCardPref.Instantiate<ItemCard>(selectCardList.Content));
        for (int i = 0; i < itemCardList.Count; i++)
        {
            itemCardList[i].Active = i < cardList.Count;
            if (itemCardList[i].Active)
                itemCardList[i].Init(cardList.GetAt(i).Key, btnEnabled: false);
        }

        TimeText.Text = Utility.GetTimeStringFormattingLong(data.Row.time);
        cardObj.Active = data.exchangeType == ExchangeData.ForCard;
        HotdogObj.Active = !cardObj.Active;
        if (cardObj.Active)
            cardObj.Draw(data.Row);
        else
            HotdogObj.Draw(data);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ExchangeBtn.Clicked += OnClickExchange;
    }

    private void OnClickExchange()
    {
        // A trade of this type that is already underway is not replaced, so a second press starts
        // nothing; the popup closes either way.
        if (ExchangeData.Current(data.exchangeType) is null)
            data.Start(useCardList);
        Hide();
    }
}
