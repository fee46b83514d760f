namespace Korvine.Game;

/// <summary>The list of an event's steps, as in <c>Event/Track</c>.</summary>
public sealed class EventTrack : Component
{
    private const int StepsBeforeScrolling = 2;

    [Bind] private ScrollView rewardScroll = null!;
    [Bind] private ItemPassReward rewardPref = null!;

    private readonly List<ItemPassReward> rewardObjList = [];

    /// <summary>Off while the popup around the list moves.</summary>
    public bool CanScroll { set => rewardScroll.Enabled = value; }

    /// <summary>The steps of an event, in order.</summary>
    public static IReadOnlyList<EventQuestData> StepsOf(int eventIdx) =>
        Tables.Get<EventQuest>().RowsOf(Tables.Get<EventInfo>().GetData(eventIdx).stage_idx);

    /// <summary>Lists an event's steps. If it is the player's season, they show its progress and the next comes on top.</summary>
    public void Draw(int eventIdx)
    {
        IReadOnlyList<EventQuestData> steps = StepsOf(eventIdx);
        bool isJoined = User.EventIdx.Value == eventIdx;
        rewardObjList.Fill(rewardPref, steps, (cell, step) => cell.Set(step, step.order == steps.Count, isJoined));

        int cleared = User.EventMainQuestLv.Value;
        rewardScroll.NormalizedPosition = 1;
        if (isJoined && cleared > StepsBeforeScrolling && steps.Count > 0)
            ScrollTo(Math.Min(cleared, steps.Count - 1), steps.Count);
    }

    public void SetLocks() => rewardObjList.ForEach(cell => cell.SetLock());

    /// <summary>Springs the locks open, if the player has a pass by now.</summary>
    public void Unlock()
    {
        if (Root.ShopSystem.HasPass)
            rewardObjList.ForEach(cell => cell.Unlock());
    }

    private void ScrollTo(int index, int count)
    {
        float height = rewardScroll.Content.Size.Y;
        float range = height - rewardScroll.Node.Size.Y;
        if (range > 0)
            rewardScroll.NormalizedPosition = 1 - Math.Min(height * index / count / range, 1);
    }
}
