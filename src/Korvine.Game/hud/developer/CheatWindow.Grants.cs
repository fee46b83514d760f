/*
 * Grants currencies and cards from the developer panel. The typed paths go through AmountIn, the
 * fixed ones use the constants below, and both end in GrantCurrency or GrantCard. Those two check
 * that the new total fits an int before passing the reward to User.SetReward; money alone has no
 * such limit.
 */
using System.Globalization;
using static Korvine.Game.Config;

namespace Korvine.Game;

public sealed partial class CheatWindow
{
    private const int LargeAmount = 1_000_000;
    private const int LargeMoneyZeros = 115;
    private const int CopiesOfEach = 10;

    [Bind] private Dropdown drpCurrency = null!;
    [Bind] private TextField ifCurrencyValue = null!;
    [Bind] private Button btnGetCurrency = null!;
    [Bind] private Button btnGetCurrencyMax = null!;
    [Bind] private TextField ifCardIndex = null!;
    [Bind] private TextField ifCardValue = null!;
    [Bind] private Button btnGetCard = null!;
    [Bind] private Button btnGetAllCard = null!;

    /// <summary>
    /// Any choice other than 1 or 2, including the first entry at 0, means hotdogs.
    /// </summary>
    private int ChosenCurrency => drpCurrency.Value switch
    {
        1 => MONEY_ITEM_IDX,
        2 => CASH_ITEM_IDX,
        _ => HOTDOG_ITEM_IDX,
    };

    /// <summary>
    /// Null for text that is no whole number and for negatives; zero passes.
    /// </summary>
    private static BigInteger? AmountIn(TextField field) =>
        BigInteger.TryParse(field.Text, CultureInfo.InvariantCulture, out BigInteger amount) && amount >= 0 ? amount : null;

    private static void GrantCard(int idx, BigInteger copies)
    {
        // A card not yet owned counts as 0 held. The sum is a BigInteger, so it cannot wrap before
        // the comparison.
        if (copies + (User.Mode.FindCard(idx)?.ManagerCount ?? 0) <= int.MaxValue)
            User.SetReward(RewardType.Card, idx, copies, refreshHUD: true);
    }

    private static void GetAllCard()
    {
        foreach (CardData card in Tables.Get<Card>().DataList.Where(card => card.ExistsIn(GameRoot.isEventMode)))
            GrantCard(card.idx, CopiesOfEach);
    }

    private void GetCard()
    {
        bool isCard = int.TryParse(ifCardIndex.Text, CultureInfo.InvariantCulture, out int idx)
            && Tables.Get<Card>().Contains(idx);
        if (isCard && AmountIn(ifCardValue) is { } copies)
            GrantCard(idx, copies);
    }

    private void GetCurrency()
    {
        if (AmountIn(ifCurrencyValue) is { } amount)
            GrantCurrency(amount);
    }

    private void GetCurrencyMax() =>
        GrantCurrency(ChosenCurrency == MONEY_ITEM_IDX ? BigInteger.Pow(10, LargeMoneyZeros) : LargeAmount);

    private void GrantCurrency(BigInteger amount)
    {
        int held = ChosenCurrency == CASH_ITEM_IDX ? User.Cash.Value : User.Hotdog.Value;
        // A grant over the limit is dropped whole, not cut down: 2,147,000,000 held plus 1,000,000
        // exceeds 2,147,483,647, so nothing is added. For money, held is irrelevant because the
        // first test already passes.
        if (ChosenCurrency == MONEY_ITEM_IDX || held + amount <= int.MaxValue)
            User.SetReward(RewardType.Currency, ChosenCurrency, amount, refreshHUD: true);
    }
}
