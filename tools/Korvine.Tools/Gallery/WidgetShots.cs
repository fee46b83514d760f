/*
 * Pictures small widgets: goods and cards in flight, reward cells and a small toast. The flights
 * and the cells draw on one shared list of rewards.
 */
using Korvine.Engine;
using Korvine.Game;

namespace Korvine.Tools;

public sealed class WidgetShots : IShotList
{
    /// <summary>
    /// The order matters: the flight shots take index 0 as the currency and index 1 as the card.
    /// </summary>
    private static readonly Reward[] rewards =
    [
        new(Config.RewardType.Currency, Config.CASH_ITEM_IDX, 250),
        new(Config.RewardType.Card, 41301, 3),
        new(Config.RewardType.Item, Config.GOLD_KEY_ITEM_IDX, 1),
        new(Config.RewardType.Gacha, 1, 10),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new(nameof(GoodsEffect), studio => Fly(studio, rewards[0])),
        new("ItemCardReward", studio => Fly(studio, rewards[1])),
        new(nameof(ItemGoodsReward), ShowCells),
        new(nameof(ToastMessageSmallPopup), studio =>
        {
            Node toast = studio.Host.Scene.Templates.Get("UI/Popup/SmallToast").Instantiate(InGame.Node);
            toast.Require<ToastMessageSmallPopup>().Show(Qor.Loc.Text("str_toast_title_nomoney"), 1, sequence: false, null);
            studio.Host.Run(0.5f);
        }),
    ];

    private static void Fly(Studio studio, Reward reward)
    {
        UtilityVerdane.PlayGoodsEffect(new Vector2(0, -500), (int)reward.Kind, reward.Idx, reward.Count);
        // Stops after 0.75 seconds, to catch the reward on its way.
        studio.Host.Run(0.75f);
    }

    private static void ShowCells(Studio studio)
    {
        Node model = studio.Show("kit/GoodsReward");
        // Goes through the rewards twice, first as not yet taken and then as taken.
        for (int i = 0; i < rewards.Length * 2; i++)
        {
            Reward reward = rewards[i % rewards.Length];
            bool taken = i >= rewards.Length;
            Node cell = model.Clone(model.Parent);
            // Four columns 200 apart, centred on 0: x is -300, -100, 100 and 300. For i = 5 the
            // column is 1 and the reward is taken, so the cell stands at (-100, -110), in the
            // lower row.
            cell.Position = new Vector2(i % rewards.Length * 200 - 300, taken ? -110 : 110);
            cell.Require<ItemGoodsReward>().Set((int)reward.Kind, reward.Idx, reward.Count, !taken, taken, taken);
        }

        // The model only served to be cloned. It is hidden after the loop, so that the clones are
        // made from an active node.
        model.Active = false;
        studio.Host.Run(Studio.SettlingSeconds);
    }
}
