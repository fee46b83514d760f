/*
 * Sets the shop up once and then drives its clocks. Update calls Init each time, which returns at
 * once after the first, and on each tick of the ticker brings the card offer, the free chest, the
 * packages and VIP up to date. Cards and the free chest share one record per mode, in which a
 * default creatTime means that the card offer has not opened yet. FollowRecords runs again after
 * each load, so that subscriptions and times belong to the loaded save.
 */
using R3;
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

/// <summary>The shop's state and timers.</summary>
public sealed partial class ShopSystem
{
    private const int HoursBetweenRenewals = 12;

    private readonly SecondTicker ticker = new();
    /// <summary>
    /// Assigning a new subscription disposes the one before, so a reload does not leave two
    /// running.
    /// </summary>
    private readonly SerialDisposable rouletteLevels = new();
    private int card_reset_time;

    public bool bInit { get; private set; }

    /// <summary>The stage from which cards are offered.</summary>
    public int shop_start_stage { get; private set; }

    /// <summary>Seconds between two free chests.</summary>
    public int free_chest_cooltime { get; private set; } = int.MaxValue;

    /// <summary>How often the offered cards may be drawn again between two renewals.</summary>
    public int card_reset_ad_count { get; private set; } = 3;

    public void Init()
    {
        // A second pass would subscribe everything twice.
        if (bInit)
            return;

        bInit = true;
        card_reset_time = Define.Value("card_reset_time");
        vip_icon_ad_count = Define.Value("vip_icon_ad_count");
        vip_icon_time = Define.Value("vip_icon_time");
        shop_start_stage = ContentsOpen.Stage("shop_random_card");
        RefreshVIP();
        EventPass = User.BuyInappIds.Contains(EventPassProduct);
        EventPassPremium = User.BuyInappIds.Contains(EventPassPremiumProduct);

        User.EventMainQuestLv.Subscribe(CheckEventPackage);
        User.EvtManagerData.CollectionChanged += (_, _) => OpenEventCardOffers();
        User.Loaded += FollowRecords;
        FollowRecords();
        CalculateCoolTimeByAbility();
        CalculateResetCntByAbility();
        Log.Info("Shop Init");
    }

    public void Update()
    {
        Init();
        if (!ticker.Tick())
            return;

        UpdateCardOffers();
        UpdateFreeChest();
        UpdatePackages();
        UpdateVip();
    }

    /// <summary>
    /// The ability shortens the wait: 14400 seconds with a buff of 600 give 13800. The result is
    /// stored, so a changed buff counts only after another call.
    /// </summary>
    public void CalculateCoolTimeByAbility() =>
        free_chest_cooltime = Define.Value("free_chest_cooltime") - AbilityValue(AbilityType.ChestTime);

    /// <summary>
    /// Here the ability adds to the count. A running period keeps the refreshes it has; the new
    /// number is handed out at the next renewal.
    /// </summary>
    public void CalculateResetCntByAbility() =>
        card_reset_ad_count = Define.Value("card_reset_ad_count") + AbilityValue(AbilityType.CardRefresh);

    /// <summary>Call on entering event mode.</summary>
    public void ChangeEventMode()
    {
        OpenEventCardOffers();
        if (User.EvtShopData.randomCardData.refreshCnt > 0)
            Root.NotificationSystem.AddOnceNotification(NotificationCategory.FreeRandomCardADCount);
    }

    private static int AbilityValue(int type) => Root.BuffManager.GetAbilityBuffValue(type).buffValue;

    /// <summary>
    /// A load may bring another roulette record, so its level is subscribed to afresh.
    /// </summary>
    private void FollowRecords()
    {
        rouletteLevels.Disposable = User.EvtRouletteData.LevelProperty.Subscribe(CheckEventPackageForRoulette);

        // Remaining times are not stored, and an offer with none would be taken for one that has ended.
        UpdatePackages();
    }

    private void OpenEventCardOffers()
    {
        const int OfferedCards = 3;

        // The offer waits until the player holds at least three event cards that the shop can
        // sell, as many as it has slots.
        if (GameRoot.isEventMode && User.EvtManagerData.Count(IsSold) >= OfferedCards)
            OpenCardOffers();

        static bool IsSold(ManagerData card) => Tables.Get<Card>().GetData(card.ManagerIdx).shop_ratio != 0;
    }

    private void OpenCardOffers()
    {
        // Only a first opening starts a period here; later ones come from UpdateCardOffers.
        if (User.Mode.ShopData.randomCardData.creatTime == default)
            RenewCardOffers();
    }

    private void RenewCardOffers()
    {
        DateTime now = Now;
        // Renewals come twice a day, twelve hours apart. With card_reset_time 14 the remainder is
        // 2, so they fall at 02:00 and 14:00. At 15:00 the loop steps from 02:00 past 14:00 to
        // 02:00 the next day, which leaves 39600 seconds. At exactly 14:00 it also moves on, so
        // the next time always lies ahead.
        DateTime next = now.Date.AddHours(card_reset_time % HoursBetweenRenewals);
        while (next <= now)
            next = next.AddHours(HoursBetweenRenewals);

        RandomCardData offers = User.Mode.ShopData.randomCardData;
        // Despite its name, creatTime holds the moment of the next renewal. It must be set before
        // the draw, because the card view redraws on the change and hides itself while the time is
        // default.
        offers.creatTime = next;
        RefreshRandomCardIdx(true);
        offers.RCRemainTimeProperty.Value = (next - now).WholeSeconds();
    }

    private void UpdateCardOffers()
    {
        RandomCardData offers = User.Mode.ShopData.randomCardData;
        // Without this, a default time would count as long past and open the offer too early.
        if (offers.creatTime == default)
            return;

        if (offers.creatTime < Now)
            RenewCardOffers();
        else
            offers.RCRemainTimeProperty.Value = TimeSystem.SecondsUntil(offers.creatTime, HoursBetweenRenewals * 3600);
    }

    private void UpdateFreeChest()
    {
        RandomCardData chest = User.Mode.ShopData.randomCardData;
        // A chest not yet taken for free has no start time and gets -1, which its button reads as
        // ready.
        int left = chest.freeBoxTime == default ? -1 : TimeSystem.SecondsLeft(chest.freeBoxTime, free_chest_cooltime);
        chest.FBRemainTimeProperty.Value = left;
        if (left < 1)
            Root.NotificationSystem.AddOnceNotification(NotificationCategory.FreeADCardBox);
        else
            Root.NotificationSystem.RemoveOnceNotification(NotificationCategory.FreeADCardBox);
    }
}
