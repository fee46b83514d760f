namespace Korvine.Game;

/// <summary>The shop's tab of chests and offered cards.</summary>
public sealed class ShopContentsChest : IShopContents
{
    [Bind] private ShopComponentRandomCard? randomCard;

    // The offer hides itself until it opens, and so cannot wake by itself.
    protected override void OnEnable() => randomCard?.Init();
}
