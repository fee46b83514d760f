/*
 * Shows the rewards of a package group in a row of slots. Fill pairs each reward with the icon
 * name at the same position and passes the pair to the slot's Set, which chooses the picture by
 * the kind of reward.
 */
namespace Korvine.Game;

/// <summary>One reward of a package, with its name and its exact amount.</summary>
public sealed class PackageSlot : Component
{
    [Bind] private Image icon = null!;
    [Bind] private Image cardRewardBg = null!;
    [Bind] private Image cardRewardIcon = null!;
    [Bind] private Image cardRewardFrame = null!;
    [Bind] private Label count = null!;
    [Bind] private Label name = null!;

    /// <summary>Shows a group's rewards from the first slot on, and hides the slots left over.</summary>
    public static void Fill(IReadOnlyList<PackageSlot> slots, int rewardGroup)
    {
        Reward[] rewards = PackageContents.Of(rewardGroup);
        IReadOnlyList<string> iconNames = Tables.Get<PackageGroup>().GetData(rewardGroup).reward_icon;
        foreach ((int place, PackageSlot slot) in slots.Index())
        {
            // With three rewards and four slots, the fourth slot is hidden. Rewards beyond the
            // last slot are not shown.
            slot.Active = place < rewards.Length;
            // The icon name is read for every slot shown, even for a card, which does not use it,
            // so the list of names must reach as far as the rewards shown.
            if (slot.Active)
                slot.Set(rewards[place], iconNames[place]);
        }
    }

    private void Set(Reward reward, string iconName)
    {
        bool isCard = reward.Kind == Config.RewardType.Card;
        Sprite? picture = reward.Kind is Config.RewardType.Currency or Config.RewardType.Item
            ? Config.Instance.GetShopIcon($"Dynamic_Icon_{iconName}")
            : Config.Instance.GetRewardIcon((int)reward.Kind, reward.Idx);
        (icon.Active, cardRewardBg.Active) = (!isCard, isCard);
        (isCard ? cardRewardIcon : icon).Sprite = picture;
        if (isCard)
        {
            string grade = UtilityVerdane.GetGradeName(reward.Idx);
            cardRewardFrame.Color = Config.Instance.GetColor($"Card_{grade}_Frame");
            cardRewardBg.Color = Config.Instance.GetColor($"Card_Character_{grade}_Bg");
        }

        count.Text = $"x{reward.Count}";
        name.Text = Loc.ItemName((int)reward.Kind, reward.Idx);
    }
}
