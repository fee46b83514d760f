namespace Korvine.Game;

/// <summary>A floor of the purchase tower. Its perch is on the left on odd floors and on the right on even ones.</summary>
public sealed class ItemTower : Component
{
    private const int NoReward = -1;

    [Bind] private Label idxText = null!;
    [Bind] private Node towerObj = null!;
    [Bind] private ItemGoodsReward reward = null!;

    public int Floor { get; private set; }

    /// <summary>What reaching this floor pays, if anything. The table's rows repeat without end.</summary>
    public Reward? Prize
    {
        get
        {
            PaymentReward table = Tables.Get<PaymentReward>();
            PaymentRewardData row = table.GetData((Floor - 1) % table.DataList.Count + 1);
            return row.reward_type == NoReward ? null : (Reward)row.Reward;
        }
    }

    public void Set(int idx)
    {
        Floor = idx;
        idxText.Text = $"{idx}";
        int facing = int.IsOddInteger(idx) ? 1 : -1;
        towerObj.Scale = new Vector2(facing, 1);
        reward.Node.X = -facing * Math.Abs(reward.Node.X);
        reward.Active = Prize is not null && User.IAPTowerStep < Floor;
        if (Prize is { } prize)
            reward.Set((int)prize.Kind, prize.Idx, prize.Count, false, false, false);
    }

    /// <summary>Takes the prize, which the jump has granted already, off its perch and shows it in the reward popup.</summary>
    public void SetEarn()
    {
        reward.Active = false;
        if (Prize is { } prize)
            PopupReward.OpenReceipt([prize]);
    }

    /// <summary>Where the cat lands.</summary>
    public Node JumpPosition() => reward.Node;
}
