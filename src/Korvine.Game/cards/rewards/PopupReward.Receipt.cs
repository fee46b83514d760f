namespace Korvine.Game;

// What a purchase or a free offer of the shop gave. It is granted before the popup opens, so that it is saved with its
// purchase; the popup only shows it, and flies it to the HUD when it closes.
public sealed partial class PopupReward
{
    [Bind] private Node Prize = null!;
    [Bind] private Label prizeName = null!;
    [Bind] private Node receiptGrid = null!;
    [Bind] private ItemGoodsReward receiptCell = null!;

    private readonly List<ItemGoodsReward> receiptCells = [];
    private readonly List<Reward> flights = [];
    private Func<Reward, Vector2>? flightEnd;
    private bool isReceipt;

    /// <summary>A receipt opens over the shop or offer where the purchase was made, which stays as it was.</summary>
    public override bool KeepsBelowInSight => isReceipt;

    /// <summary>A lasting benefit that a purchase switched on, such as VIP, shown beside what it gave.</summary>
    public readonly record struct Perk(Sprite? Icon, string Caption);

    /// <summary>Shows, after the popups before it, what has been granted already.</summary>
    /// <param name="landsAt">Where each reward flies to; the HUD's counter of its kind when not given.</param>
    public static void OpenReceipt(
        IReadOnlyList<Reward> granted, IReadOnlyList<Perk>? perks = null, Func<Reward, Vector2>? landsAt = null)
    {
        if (granted.Count > 0 || perks is { Count: > 0 })
            UI.OpenInTurn<PopupReward>(popup => popup.SetReceipt(granted, perks ?? [], landsAt));
    }

    public void SetReceipt(IReadOnlyList<Reward> granted, IReadOnlyList<Perk> perks, Func<Reward, Vector2>? landsAt)
    {
        Grant();
        (openType, flightEnd, isReceipt) = (REWARD_TYPE.NORMAL, landsAt, true);
        flights.AddRange(granted);
        Sound.PlaySound("get_item");
        Title.Text = Loc.Text("str_reward");
        rewardRoot.Active = receiveBtn.Interactable = tapToContinue.Active = closeBtn!.Interactable = true;
        doubleRewardObj.Active = buttonRoot.Active = questRewardBar.Active = false;
        // A receipt of perks alone, such as a pass that was switched on, pays nothing on the tap.
        SayTap(granted.Count > 0 ? "str_tap_to_collect" : "str_tap_to_continue");

        bool isSingle = granted.Count + perks.Count == 1;
        (Prize.Active, receiptGrid.Active) = (isSingle, !isSingle);
        if (isSingle && granted.Count == 1)
            DrawPrize(granted[0]);
        else if (isSingle)
            DrawPrize(perks[0].Icon, perks[0].Caption);
        else
            DrawGrid(granted, perks);
    }

    private void SayTap(string key) => tapToContinue.Require<LocalizeString>().SetKey(key);

    private static string Amount(Reward reward) => "x" + UtilityVerdane.AmountText((int)reward.Kind, reward.Idx, reward.Count);

    private void DrawPrize(Sprite? sprite, string caption)
    {
        icon.Sprite = sprite;
        count.Text = caption;
        count.Node.Require<TextColorSetting>().SettingColor();
        prizeName.Node.Active = false;
    }

    /// <summary>A card is named under its picture, which alone does not say which cat it is.</summary>
    private void DrawPrize(Reward reward)
    {
        DrawPrize(UtilityVerdane.GetThemedRewardIcon((int)reward.Kind, reward.Idx), Amount(reward));
        if (reward.Kind == Config.RewardType.Card)
            (prizeName.Node.Active, prizeName.Text) = (true, Loc.ItemName((int)reward.Kind, reward.Idx));
    }

    private void DrawGrid(IReadOnlyList<Reward> granted, IReadOnlyList<Perk> perks)
    {
        object[] lines = [.. perks.Cast<object>(), .. granted.Cast<object>()];
        receiptCells.Fill(receiptCell, lines, (cell, line) =>
        {
            if (line is Reward reward)
                cell.Set(reward);
            else if (line is Perk perk)
                cell.SetPerk(perk.Icon, perk.Caption);
        });
    }

    // The rewards leave from where the popup showed them.
    private void Land()
    {
        Vector2 from = (receiptGrid.Active ? receiptGrid : icon.Node).WorldPosition;
        Reward[] leaving = [.. flights];
        flights.Clear();
        if (flightEnd is { } endOf)
            RewardFan.Play(leaving, from, endOf, User.RefreshUICurrency);
        else
            RewardFan.Play(leaving, from, User.RefreshUICurrency);
        flightEnd = null;
    }
}
