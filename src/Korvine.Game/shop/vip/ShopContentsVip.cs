namespace Korvine.Game;

/// <summary>The shop's VIP tab. Its cells draw themselves.</summary>
public sealed class ShopContentsVip : IShopContents;
