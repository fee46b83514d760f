/*
 * Ties the products named in the tables to those the shop knows and to the price catalogue. Fixed
 * ShopVIP rows must carry a permanent VIP product or one exact product. After that, the product
 * ids of the VIP, package and currency tables are gathered with their rows and looked up in the
 * catalogue.
 */
using Korvine.Engine;
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>The VIP rows name the products that the shop knows, and every product has a price.</summary>
public sealed class ProductCheck : RowCheck
{
    /// <summary>
    /// PackageCheck tests the VIP sale against this list too, so a product added here becomes valid
    /// in both places.
    /// </summary>
    internal static IReadOnlyList<string> PermanentVip { get; } = ["qor_kov_vip_01", "qor_kov_vip_02", "qor_kov_vip_promotion"];

    protected override void Check()
    {
        var vip = Read<ShopVIP>();
        foreach (int idx in new[] { 90001, 90004, 90005 })
            RequireRow(vip, idx, row => PermanentVip.Contains(row.purchase_key), "purchase_key must be a permanent VIP product");
        (int, string)[] fixedProducts =
            [(90002, "qor_kov_premium_pass_001"), (90003, "qor_kov_premium_pass_002"), (90006, "qor_kov_vip_7days")];
        foreach (var (idx, product) in fixedProducts)
            RequireRow(vip, idx, row => row.purchase_key == product, $"purchase_key must be {product}");

        IReadOnlyDictionary<string, string> prices = PriceCatalogue.Read(Content);
        (string Id, SourceLine At)[] products =
        [
            .. Rows(vip).Select(entry => (entry.Row.purchase_key, entry.At)),
            .. Rows(Read<ShopPackage>()).Select(entry => (entry.Row.product_id, entry.At)),
            .. Rows(Read<ShopCurrency>()).Select(entry => (entry.Row.product_id, entry.At)),
        ];
        // An empty id means that nothing is sold through the store, so it needs no price. Whether
        // a package may leave it empty is for PackageCheck to say.
        foreach (var (id, at) in products)
            Require(id == "" || prices.ContainsKey(id), at, $"{id} has no price in {PriceCatalogue.FileName}");
    }
}
