using System.Globalization;
using Korvine.Game;

namespace Korvine.Tools;

/// <summary>What must hold of a save, however the game is played or ended.</summary>
public static class SaveRules
{
    private static readonly string[] currencies =
    [
        nameof(UserData.Money), nameof(UserData.Cash), nameof(UserData.Hotdog), nameof(UserData.MiniCoin),
        nameof(UserData.RouletteCoin),
    ];

    // Written with the next save of their table, or on leaving. A kill may take them back a little.
    private static readonly string[] savedLazily =
        [nameof(QuestData.QuestValue), nameof(UserData.GameNotifications), nameof(UserData.LastLoginTime)];

    /// <summary>Those of the differences between memory and disk that a kill must never cause.</summary>
    public static List<Change> Losses(List<Change> differences) =>
        differences.FindAll(change => !savedLazily.Contains(change.Cell.Column));

    /// <summary>
    /// Leaves out the times that a start has brought back from the future, as it shortens a boost that a clock set back
    /// has left running longer than a boost can last.
    /// </summary>
    public static List<Change> ExceptBroughtBack(List<Change> changes, DateTime now) =>
        changes.FindAll(change => !(IsTime(change.Before, out DateTime before) && IsTime(change.After, out DateTime after)
            && after < before && before > now));

    public static void RequireNone(string fault, List<Change> changes)
    {
        if (changes.Count > 0)
            throw new InvalidOperationException($"{fault}: {string.Join("; ", changes.Take(8))}");
    }

    /// <summary>A frame is a transaction, so the one that takes a currency must also hold what was bought, or owe it.</summary>
    public static void RequirePurchase(List<Change> frame)
    {
        List<Change> lasting = Losses(frame);
        if (lasting.TrueForAll(IsPayment))
            RequireNone("A payment was saved without its purchase", lasting);
    }

    public static void RequireNoDebt(SaveRecords save)
    {
        (string Name, BigInteger Amount)[] balances =
        [
            ("gems", save.User.Cash), ("piggy bank", save.User.PiggyCash), ("scratch coins", save.User.MiniCoin),
            ("roulette coins", save.User.RouletteCoin), ("tower points", save.User.IAPPoint),
            ("event roulette coins", save.EventUser.RouletteCoin), ("jackpot retries", save.EventUser.RemainJackPotRetry),
            .. Holdings(save.User, save.Normal), .. Holdings(save.EventUser, save.Event),
        ];
        foreach ((string name, BigInteger amount) in balances.Where(balance => balance.Amount < 0))
            throw new InvalidOperationException($"A balance is negative: {name} at {amount}");
    }

    /// <summary>For a game that has just started on this save: it has paid what was owed, and nothing else.</summary>
    public static void RequireOwedPaidOnce(SaveRecords save)
    {
        BigInteger gems = save.User.Cash + Owed(Config.CASH_ITEM_IDX, Config.EVENT_CASH_ITEM_IDX);
        BigInteger hotdogs = save.User.Hotdog + Owed(Config.HOTDOG_ITEM_IDX, Config.EVENT_HOTDOG_ITEM_IDX);
        if (User.Cash.Value != gems || User.Hotdog.Value != hotdogs)
        {
            throw new InvalidOperationException($"The save held and owed {gems} gems and {hotdogs} hotdogs, "
                + $"but the game started with {User.Cash.Value} and {User.Hotdog.Value}.");
        }

        BigInteger Owed(params int[] ids) => save.Owed
            .Where(row => !row.IsEvent && row.RewardType == (int)Config.RewardType.Currency && ids.Contains(row.RewardIdx))
            .Aggregate(BigInteger.Zero, (sum, row) => sum + row.RewardCnt);
    }

    private static IEnumerable<(string, BigInteger)> Holdings(IPlayerRecord player, ModeRecords mode) =>
    [
        ("money", player.Money), ("stored money", player.StoreMoney), ("hotdogs", player.Hotdog),
        ("card refreshes", mode.RandomCard.refreshCnt), ("fish", mode.Fish.fish_cnt),
        .. mode.Items.Select(item => ($"item {item.ItemID}", (BigInteger)item.Count)),
        .. mode.Managers.Select(card => ($"copies of card {card.ManagerIdx}", (BigInteger)card.ManagerCount)),
    ];

    private static bool IsPayment(Change change) => currencies.Contains(change.Cell.Column)
        && change is { Before: { } before, After: { } after }
        && BigInteger.Parse(after, CultureInfo.InvariantCulture) < BigInteger.Parse(before, CultureInfo.InvariantCulture);

    private static bool IsTime(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
