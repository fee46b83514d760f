using R3;
using static Korvine.Game.Config;

namespace Korvine.Game;

/// <summary>Sends a gift across the screen now and then, and draws what is in it. Nothing of this is saved.</summary>
public sealed class FlyADSystem
{
    private const string FlyerTemplate = "UI/Component/FlyAds";

    private readonly SerialDisposable stageChanges = new();
    private PendingLoad? flyerLoad;
    private DateTime flyTime;
    private bool bPossible;

    /// <summary>Seconds from the end of one flight to the next take-off.</summary>
    public int fly_ads_cooltime { get; private set; }

    /// <summary>Null until the first flight of a stage or mode.</summary>
    public FlyAds? cachedFlyAds { get; private set; }

    /// <summary>What the latest flight carries.</summary>
    public Reward Gift { get; private set; }

    /// <summary>How many seconds of earnings a gift of money is worth.</summary>
    public static int fly_ads_money_time => Define.Value("fly_ads_money_time");

    public void Init()
    {
        stageChanges.Disposable = User.StageIdx.Subscribe(ChangeStageIdx);
        CalculateCoolTimeByAbility();
    }

    public void Update()
    {
        // The guide's spotlight would keep the balloon from being caught, and the balloon could hide what the guide points at.
        if (Root.TutorialSystem.IsActive())
        {
            if (cachedFlyAds is { Active: true } flying)
                flying.EndPos();
            return;
        }

        if (!bPossible || cachedFlyAds is { Active: true })
            return;

        int wait = cachedFlyAds is null ? Define.Value("fly_ads_starttime") : fly_ads_cooltime;
        if (TimeSystem.SecondsLeft(flyTime, wait) > 0)
            return;

        ResetCoolTime(refreshReward: true);
        if (Gift != default)
            CreateFly();
    }

    public void SetEnabled(bool value)
    {
        bPossible = value;
        if (value)
            ChangeStageIdx(Root.CurStageIdx);
        else
            RemoveFlyer();
    }

    public void CalculateCoolTimeByAbility() =>
        fly_ads_cooltime = Define.Value("fly_ads_cooltime") - AbilityValue(AbilityType.FlyTime);

    public void ChangeStageIdx(int idx)
    {
        RemoveFlyer();
        if (idx < ContentsOpen.Stage("fly_ads") && !Root.IsRebirth)
            return;

        bPossible = true;
        flyTime = Now;
    }

    public void ResetCoolTime(bool refreshReward)
    {
        flyTime = Now;
        if (refreshReward && DrawGift() is { } gift)
            Gift = gift with { Count = gift.Count * AbilityValue(AbilityType.FlyReward) / 100 };
    }

    private static int AbilityValue(int type) => Root.BuffManager.GetAbilityBuffValue(type).buffValue;

    /// <summary>Null when no kind of gift has any weight.</summary>
    private static Reward? DrawGift()
    {
        int money = Define.Value("fly_ads_money_ratio");
        int hotdogs = money + Define.Value("fly_ads_hotdog_ratio");
        int silverKeys = hotdogs + Define.Value("fly_ads_silverkey_ratio");
        int total = silverKeys + Define.Value("fly_ads_goldkey_ratio");
        if (total <= 0)
            return null;

        int draw = Scene.Current.Random.Next(total);
        if (draw < money)
            return new(RewardType.Currency, User.Mode.MoneyIdx, User.GetOfflineValue(fly_ads_money_time));
        if (draw < hotdogs)
        {
            int count = FishAdSystem.DrawCount("fly_ads_hotdog_min", "fly_ads_hotdog_max");
            return new(RewardType.Currency, User.Mode.HotdogIdx, count);
        }

        return draw < silverKeys
            ? new(RewardType.Item, NORMAL_KEY_ITEM_IDX, Define.Value("fly_ads_sliverkey"))
            : new(RewardType.Item, GOLD_KEY_ITEM_IDX, Define.Value("fly_ads_goldkey"));
    }

    private void CreateFly()
    {
        if (cachedFlyAds is not null)
        {
            cachedFlyAds.Show();
            return;
        }

        string address = GameRoot.isEventMode ? $"{FlyerTemplate}_Event{StageTheme.Number:D2}" : FlyerTemplate;
        flyerLoad ??= Scene.Current.Loader.Load(address, UI.HUDUIRootT, LoadCompFlyAds);
    }

    private void LoadCompFlyAds(Template template)
    {
        cachedFlyAds = template.Instantiate<FlyAds>(UI.HUDUIRootT);
        cachedFlyAds.Show();
    }

    private void RemoveFlyer()
    {
        flyerLoad?.Cancel();
        cachedFlyAds?.Node.Destroy();
        (flyerLoad, cachedFlyAds) = (null, null);
    }
}
