/*
 * Checks which cards the inventory popup lists and in what order, and which card types the rebirth
 * popup accepts. The tests prepare a running game, open a popup and read the cells back from its
 * node tree through Listed, so they see only the cells that exist at that moment. OpenBuilt lets
 * the host run after opening so that the list can fill up, while one test skips that wait to catch
 * the popup half built.
 */
using Korvine.Engine;
using Qor;

namespace Korvine.Game.Tests;

public sealed class InventoryTests : GameFixture
{
    [Fact]
    public void OwnedCardsComeFirstByGradeLevelAndIdAndAreSortedAgainAfterTheDetails()
    {
        Running.GiveCard(43101);
        Running.GiveCard(41101);
        Running.GiveCard(42101, level: 2);
        Running.GiveCard(42201);
        PopupCardInventory inventory = OpenBuilt();
        CardData[] cards = Listed(inventory);

        Assert.Equal([42201, 42101, 41101, 43101], cards[..4].Select(card => card.idx));
        // Four cards are owned, so index 4 is the first card that is not.
        Assert.Equal(4, cards[4].grade);
        Assert.DoesNotContain(cards, card => card.open_type == CardData.EventOnly);
        Assert.Equal($"4/{cards.Length}", Driver.TextOf("PopupCardInventory/Count/Value"));

        // At level 3 the card has to climb from fourth place to second, but only once the details
        // popup, opened by clicking the first cell, has closed again.
        Running.GiveCard(43101, level: 3);
        Driver.Click(inventory.Node.GetInChildren<ItemCard>()!.Node);
        Running.Host.Run(1);
        UI.CloseUI<PopupCardUpgrade>();
        Running.Host.Run(1);
        Assert.Equal(43101, Listed(inventory)[1].idx);
    }

    [Fact]
    public void TheEventListsItsOwnDispatchersAndNoNormalOnlyCard()
    {
        Running.BeginStage(8, money: 0);
        Running.EnterEvent();
        int theme = Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme;
        CardData[] cards = Listed(OpenBuilt());

        Assert.DoesNotContain(cards, card => card.open_type == CardData.NormalOnly);
        Assert.Equal([theme], cards.Where(card => card.CardType == Config.E_CARDTYPE.Manager).Select(c => c.theme).Distinct());
    }

    [Fact]
    public void ClosingInTheMiddleOfTheBuildLosesNoCard()
    {
        // No frame runs between opening and counting, which is why the first count is expected to
        // be smaller than the full one.
        PopupCardInventory inventory = Running.Open<PopupCardInventory>();
        int early = Listed(inventory).Length;
        inventory.HideImmediately();

        CardData[] cards = Listed(OpenBuilt());
        Assert.True(early < cards.Length);
        Assert.Equal($"0/{cards.Distinct().Count()}", Driver.TextOf("PopupCardInventory/Count/Value"));
    }

    [Fact]
    public void RebirthBonusesAreListedForRoomManagersOnly()
    {
        PopupRebirthInfo popup = Running.Open<PopupRebirthInfo>(popup => popup.SetData((int)Config.E_CARDTYPE.Manager));
        Assert.Equal(
            ["x8", "x9", "x10"],
            popup.Node.GetAllInChildren<RebirthInfo>().Select(line => line.Node.Find("rebirthBuffValue")!.Require<Label>().Text));

        // A second SetData on the open popup, with a type that has no bonuses to list, must close
        // it.
        popup.SetData((int)Config.E_CARDTYPE.StakeOut);
        Assert.True(popup.IsClosed);
    }

    private static CardData[] Listed(PopupCardInventory inventory) =>
        [.. inventory.Node.GetAllInChildren<ItemCard>().Select(cell => cell.mInfo)];

    private PopupCardInventory OpenBuilt()
    {
        PopupCardInventory inventory = Running.Open<PopupCardInventory>();
        Running.Host.Run(2);
        return inventory;
    }
}
