/*
 * Fills one reward entry, either from a type, an index and a count or from a ready picture and
 * caption. The short Set forwards to the long one, which switches between the plain icon and the
 * card background; SetPerk always uses the plain icon. Both paths write the same visibility flags,
 * so an entry can be filled again with something else.
 */
namespace Korvine.Game;

/// <summary>A reward in a list, as in <c>kit/GoodsReward</c>: icon or card, name, amount, check mark, each optional.</summary>
public sealed class ItemGoodsReward : Component
{
    [Bind] private Image? RewardIcon;
    [Bind] private Label? RewardName;
    [Bind] private Label? RewardValue;
    [Bind] private Node? checkIcon;
    [Bind] private Node? particle;
    [Bind] private Image? CardBG;
    [Bind] private Image? CardImg;
    [Bind] private Image? CardFrame;

    public void Set(Reward reward, bool isCheck = false) =>
        Set((int)reward.Kind, reward.Idx, reward.Count, viewParticle: false, isCheck, setGray: false);

    public void Set(int rewardType, int rewardIdx, BigInteger rewardCnt, bool viewParticle, bool isCheck, bool setGray)
    {
        bool isCard = rewardType == (int)Config.RewardType.Card;
        Sprite? sprite = UtilityVerdane.GetThemedRewardIcon(rewardType, rewardIdx);
        RewardIcon?.Sprite = sprite;
        RewardIcon?.Active = !isCard;
        CardBG?.Active = isCard;
        // The grade comes from the card table, so it is looked up only when the index is a card's.
        if (isCard)
        {
            string grade = UtilityVerdane.GetGradeName(rewardIdx);
            CardImg?.Sprite = sprite;
            CardBG?.Color = Config.Instance.GetColor($"Card_{grade}_Bg");
            CardFrame?.Color = Config.Instance.GetColor($"Card_{grade}_Frame_Outline");
        }

        // Draws, card boxes and time warps share the general chest name.
        bool hasOwnName = isCard || (Config.RewardType)rewardType is Config.RewardType.Currency or Config.RewardType.Item;
        RewardName?.Text = hasOwnName ? Loc.ItemName(rewardType, rewardIdx) : Loc.Text("str_chest");
        // Money is shortened, as in x1.8a, while other counts stay whole, as in x1,850.
        RewardValue?.Text = "x" + UtilityVerdane.AmountText(rewardType, rewardIdx, rewardCnt);
        particle?.Active = viewParticle;
        SetCheck(isCheck);
        // Writing 1 as well as 0 restores the colour of an entry that was grey before; the check
        // mark's own node is left alone.
        foreach (ColorEffect effect in Node.GetAllInChildren<ColorEffect>().Where(effect => effect.Node != checkIcon))
            effect.Saturation = setGray ? 0 : 1;
    }

    /// <summary>Shows a benefit that is no reward, such as VIP: its picture, and its name in place of an amount.</summary>
    public void SetPerk(Sprite? sprite, string caption)
    {
        RewardIcon?.Sprite = sprite;
        // An earlier card may have hidden the icon.
        RewardIcon?.Active = true;
        CardBG?.Active = false;
        RewardName?.Text = "";
        RewardValue?.Text = caption;
        particle?.Active = false;
        SetCheck(false);
    }

    public void SetCheck(bool isCheck) => checkIcon?.Active = isCheck;
}
