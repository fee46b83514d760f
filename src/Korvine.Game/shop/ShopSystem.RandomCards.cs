/*
 * Saves the current mode's card record without drawing new cards.
 */
namespace Korvine.Game;

public sealed partial class ShopSystem
{
    public void RefreshRandomCardIdx(bool Init) => User.Mode.Save(SaveDataType.RandomCardData);
}
