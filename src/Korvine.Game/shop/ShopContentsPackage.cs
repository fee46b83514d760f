namespace Korvine.Game;

/// <summary>The shop's tab of packages.</summary>
public sealed class ShopContentsPackage : IShopContents;
