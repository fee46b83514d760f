namespace Qor;

/// <summary>The names and icons of the currencies.</summary>
public sealed class Currency() : Table<CurrencyData, int>(row => row.idx);

public sealed record CurrencyData(int idx, string name, string img);

/// <summary>The names and icons of keys, tickets and boost tokens.</summary>
public sealed class Item() : Table<ItemData, int>(row => row.idx);

public sealed record ItemData(int idx, string name, string icon);

/// <summary>The outcomes of every chest, wheel and card draw, weighted by <c>ratio</c>.</summary>
public sealed class RandomGroup() : PairTable<RandomGroupData>(row => (row.group, row.reward_idx));

public sealed record RandomGroupData(int group, int reward_type, int reward_idx, BigInteger reward_value, int ratio);

/// <summary>The chests, opened with keys or gems.</summary>
public sealed class ShopChest() : Table<ShopChestData, int>(row => row.idx);

public sealed record ShopChestData(
    int idx, string name, string desc, int card_type, int random_group, int guarantee_grade, int price_idx,
    int price_value, int gem_price, string img, int start_stage, string ani);

/// <summary>
/// The currency packs. <c>value_type</c> 1 counts seconds of offline earnings; <c>price_idx</c> -1 is a store product.
/// </summary>
public sealed class ShopCurrency() : Table<ShopCurrencyData, int>(row => row.idx);

public sealed record ShopCurrencyData(
    int idx, string name, int reward_idx, int value_type, int currency_value, int first_currency_value, int price_idx,
    int price_value, string icon, string product_id);

/// <summary>The timed, listed and daily packages. An offer picks one of its <c>reward_group</c> bundles.</summary>
public sealed class ShopPackage() : Table<ShopPackageData, int>(row => row.idx);

public sealed record ShopPackageData(
    int idx, string name, string desc, int type, int open_type, int open_value, int limit_time,
    IReadOnlyList<int> reward_group, string purchase_key, int buy_limit, int order, string icon, string product_id);

/// <summary>The reward bundles of packages, as parallel lists.</summary>
public sealed class PackageGroup() : Table<PackageGroupData, int>(row => row.group);

public sealed record PackageGroupData(
    int group, IReadOnlyList<int> reward_type, IReadOnlyList<int> reward_idx, IReadOnlyList<int> reward_value,
    IReadOnlyList<string> reward_icon)
{
    public IEnumerable<Config.RewardItem> Rewards => reward_type.Zip(reward_idx, reward_value)
        .Select(reward => new Config.RewardItem(reward.First, reward.Second, reward.Third));
}

/// <summary>The store products of VIP and the event passes.</summary>
public sealed class ShopVIP() : Table<ShopVIPData, int>(row => row.idx);

public sealed record ShopVIPData(int idx, string name, string desc, int price, string purchase_key);

/// <summary>The rewards of the purchase tower, repeated floor after floor. A negative type is a floor without one.</summary>
public sealed class PaymentReward() : Table<PaymentRewardData, int>(row => row.idx);

public sealed record PaymentRewardData(int idx, int reward_type, int reward_idx, int reward_value)
{
    public Config.RewardItem Reward => new(reward_type, reward_idx, reward_value);
}
