namespace Korvine.Game;

public abstract partial class StaffedRecord
{
    private const int EmptySlot = -1;

    public bool Holds(int cardIdx) => cardIdx > 0
        && (ManagerProperty.Value == cardIdx || Manager2Property.Value == cardIdx || Manager3Property.Value == cardIdx);

    /// <summary>The managers, in the order of their slots.</summary>
    public int[] Cards() =>
        [.. new[] { ManagerProperty.Value, Manager2Property.Value, Manager3Property.Value }.Where(card => card > 0)];

    public void EquipManager(int slot, int cardIdx)
    {
        ManagerSlot(slot).Value = cardIdx;
        Badges.CheckStaffing();
        OnManagersChanged();
    }

    public void UnEquipManager(int slot) => EquipManager(slot, EmptySlot);

    internal bool TryEquip(int cardIdx)
    {
        for (int slot = 1; slot <= Config.MAX_JAILER_COUNT; slot++)
        {
            if (ManagerSlot(slot).Value > 0)
                continue;

            EquipManager(slot, cardIdx);
            return true;
        }

        return false;
    }

    internal void Dismiss(int cardIdx)
    {
        int[] staying = [.. Cards().Where(card => card != cardIdx)];

        // All leave first, so that no observer sees one card in two slots.
        for (int slot = 1; slot <= Config.MAX_JAILER_COUNT; slot++)
            UnEquipManager(slot);
        foreach (int card in staying)
            TryEquip(card);
    }

    /// <summary>Takes the price of a level, a room or a slot, or announces that the money does not reach.</summary>
    internal static bool TryPay(BigInteger price)
    {
        bool isAffordable = price <= User.Money.Value;
        if (isAffordable)
            User.ConsumMoney(price);
        else
            User.Currencies.AnnounceMoneyShort();
        return isAffordable;
    }

    private protected abstract void OnManagersChanged();
}
