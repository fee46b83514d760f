namespace Korvine.Game;

/// <summary>Draws the hotdogs that the pond's fish brings, and runs its cool-down. Each mode has a fish of its own.</summary>
public sealed class FishAdSystem
{
    private const int Claimable = -1;

    /// <summary>Seconds from a claim to the next.</summary>
    public int fish_ads_cooltime { get; private set; }

    /// <summary>Whether the current mode's offer can be claimed.</summary>
    public bool isPossible { get; private set; }

    /// <summary>Whether the current stage has a fish.</summary>
    public static bool IsOpen => Root.CurStageIdx >= ContentsOpen.Stage("fly_ads") || Root.IsRebirth;

    public static int fish_ads_2x_gem => Define.Value("ads_fish_2x_gem");

    private static FreeFishData Record => User.Mode.FishData;

    /// <summary>Call after every load: what was known about the records before it no longer holds.</summary>
    public void Init()
    {
        isPossible = false;
        CalculateCoolTimeByAbility();
    }

    public void Update()
    {
        if (isPossible || !IsOpen)
            return;

        if (Record.last_view_time == default)
            SetRewardCount();
        else
            PublishRemainTime();
    }

    public void CalculateCoolTimeByAbility() =>
        fish_ads_cooltime = Define.Value("ads_fish_cooltime") - AbilityValue(AbilityType.FishTime);

    public void ChangeMode()
    {
        // A record that was never drawn would pay nothing. Update sees to it.
        isPossible = false;
        if (Record.fish_cnt > 0)
            PublishRemainTime();
    }

    /// <summary>Draws and saves the hotdogs of the next claim.</summary>
    public void SetRewardCount()
    {
        Record.fish_cnt = DrawCount("ads_fish_count_min", "ads_fish_count_max") + AbilityValue(AbilityType.FishCount);
        User.Mode.Save(SaveDataType.FreeFishData);
        PublishRemainTime();

        // The button shows the new number even if it was claimable before.
        Record.RemainTimeProperty.ForceNotify();
    }

    /// <summary>Starts the cool-down after a claim.</summary>
    public void Reset()
    {
        Record.last_view_time = Now;
        SetRewardCount();
    }

    /// <summary>A number between two settings, both included. The lower one holds when they are the wrong way round.</summary>
    internal static int DrawCount(string minKey, string maxKey)
    {
        int min = Define.Value(minKey);
        return Scene.Current.Random.Next(min, Math.Max(min, Define.Value(maxKey)) + 1);
    }

    private static int AbilityValue(int type) => Root.BuffManager.GetAbilityBuffValue(type).buffValue;

    private void PublishRemainTime()
    {
        int left = TimeSystem.SecondsLeft(Record.last_view_time, fish_ads_cooltime);
        isPossible = left <= 0;
        Record.RemainTimeProperty.Value = isPossible ? Claimable : left;
    }
}
