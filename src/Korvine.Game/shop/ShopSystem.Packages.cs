/*
 * Decides which packages are offered and when their clocks start. Entering a stage, an event
 * quest, a roulette level or the end of a season leads to a walk through the package table or to
 * one chosen row, and Offer then creates or restarts that row's record in the save.
 * PublishPackages follows once the records are changed, to save them and rebuild the left HUD. The
 * shop's Update keeps the remaining times current through UpdatePackages.
 */
using static Korvine.Game.GameNotificationSystem;

namespace Korvine.Game;

public sealed partial class ShopSystem
{
    // The first belongs to both modes.
    internal const int FirstEventPackage = 79000;
    private const int FirstVipSale = 90000;
    private const int LastVipSale = 100000;
    private const int OddStageFinale = 100001;
    private const int EvenStageFinale = 100002;

    public static bool IsVipSale(int packageIdx) => packageIdx is >= FirstVipSale and <= LastVipSale;

    /// <summary>Offers every timed package anew that is open at the stage just entered.</summary>
    public void AssignPackage(int stageIdx)
    {
        foreach (ShopPackageData row in Tables.Get<ShopPackage>().DataList)
        {
            // VIP sales are sorted out first because their numbers also lie in the event range,
            // where Offer would restart them at each stage.
            if (IsVipSale(row.idx))
            {
                AssignVipSale(row, stageIdx);
            }
            else if (BelongsToMode(row) && IsDue(row, stageIdx))
            {
                Offer(row);
                Announce(row);
            }
        }

        // Opening is harmless to repeat: OpenCardOffers does nothing once the offer has a renewal
        // time.
        if (stageIdx >= shop_start_stage || Root.IsRebirth)
            OpenCardOffers();
        PublishPackages();
    }

    public void CheckEventPackage(int compEvtQuestOrder) => OfferEventPackages(PackageOpenType.EventQuest, compEvtQuestOrder);

    public void CheckEventPackageForRoulette(int RouletteLv) => OfferEventPackages(PackageOpenType.EventRoulette, RouletteLv);

    /// <summary>Offers the package for completing an event's track, until the next event starts.</summary>
    /// <returns>The package; null when no next event lies ahead.</returns>
    public static int? OfferSeasonFinale(EventInfoData season)
    {
        // The next event is the row numbered one higher, and its start ends this offer.
        DateTime nextStart = TimeSystem.GetConvertUSTimeFromString(Tables.Get<EventInfo>().GetData(season.idx + 1).start);
        int limit = (nextStart - Now).WholeSeconds();
        if (limit < 1)
            return null;

        // Stage 3 gives 100001, stage 4 gives 100002.
        int idx = season.stage_idx % 2 == 1 ? OddStageFinale : EvenStageFinale;
        // Offer starts the clock with the row's own limit_time, so the time up to the next event
        // has to be written after it.
        Offer(Tables.Get<ShopPackage>().GetData(idx));
        PackageData package = User.ShopData.FindPackage(idx)!;
        package.RemainTimeProperty.Value = package.LimitTime = limit;
        Log.Info($"Season finale {idx} offered from {package.StartTime:O} for {limit} s");
        Root.NotificationSystem.AddOnceNotification(NotificationCategory.NewPackage);
        PublishPackages();
        return idx;
    }

    /// <summary>
    /// The level must match exactly, so a package comes up when its level is reached and not again
    /// at higher ones. Outside event mode nothing happens.
    /// </summary>
    private static void OfferEventPackages(int openType, int level)
    {
        if (!GameRoot.isEventMode)
            return;

        foreach (ShopPackageData row in Tables.Get<ShopPackage>().DataList)
        {
            if (row.open_type == openType && row.open_value == level)
                Offer(row);
        }

        PublishPackages();
    }

    /// <summary>
    /// 79000 passes both tests. The finales 100001 and 100002 pass neither, so entering a stage
    /// does not offer them; OfferSeasonFinale does.
    /// </summary>
    private static bool BelongsToMode(ShopPackageData row) =>
        GameRoot.isEventMode ? row.idx is >= FirstEventPackage and <= LastVipSale : row.idx <= FirstEventPackage;

    /// <summary>
    /// Stage and purchase conditions stay met once passed, so such a package is offered again at
    /// each later stage. Seasonal ones are never due here, and an open type without its own arm is
    /// due at any stage.
    /// </summary>
    private static bool IsDue(ShopPackageData row, int stageIdx) => row.type == PackageType.Timed && row.open_type switch
    {
        PackageOpenType.Stage => stageIdx >= row.open_value,
        PackageOpenType.Purchases => User.BuyInappIds.Count >= row.open_value,
        PackageOpenType.Seasonal => false,
        _ => true,
    };

    /// <summary>Starts an offer afresh, with other contents than last time if the package has a choice.</summary>
    private static void Offer(ShopPackageData row)
    {
        PackageData? earlier = User.Mode.ShopData.FindPackage(row.idx);
        PackageData package = earlier ?? new PackageData { PackageIdx = row.idx };
        // Leaves out the group shown last time: of groups 1, 2 and 3 after 2, the draw is between
        // 1 and 3. A package with a single group has nothing left to draw from and keeps it. On a
        // first offer all groups take part.
        int[] groups = [.. row.reward_group.Where(group => group != earlier?.PackagedRewardGroup)];
        if (groups.Length > 0)
            package.PackagedRewardGroup = groups[Scene.Current.Random.Next(groups.Length)];
        package.BuyCount = 0;
        StartClock(package, row);
        if (earlier is null)
            User.Mode.ShopData.packageDatas.Add(package);
    }

    /// <summary>
    /// Restarts the time only; the contents and the purchase count stay as they are.
    /// </summary>
    private static void StartClock(PackageData package, ShopPackageData row)
    {
        package.StartTime = Now;
        package.RemainTimeProperty.Value = row.limit_time;
    }

    private static void Announce(ShopPackageData row)
    {
        Root.NotificationSystem.AddOnceNotification(NotificationCategory.NewPackage);
        Analytics.SendWithStage("m_popup_inapp", ("type", "package"), ("idx", $"{row.idx}"));
    }

    private static void PublishPackages()
    {
        User.Mode.Save(SaveDataType.PackageData);
        UI.GetUI<HUDLeft>()?.Init();
    }

    // Both modes count: the VIP sale and the daily packages of the normal game can be seen from the event.
    private static void UpdatePackages()
    {
        foreach (PackageData package in User.ShopData.packageDatas)
            package.RefreshRemainTime();
        foreach (PackageData package in User.EvtShopData.packageDatas)
            package.RefreshRemainTime();
    }

    /// <summary>
    /// A VIP player gets no sale. The VIP package needs its opening stage and then has its clock
    /// restarted at each stage entered, keeping its purchase count. The other sales are created
    /// once and keep their first clock, but are announced whenever they are due.
    /// </summary>
    private void AssignVipSale(ShopPackageData row, int stageIdx)
    {
        if (VIP)
            return;

        PackageData? earlier = User.Mode.ShopData.FindPackage(row.idx);
        if (row.idx == VipPackageIdx)
        {
            if (stageIdx < Define.Value("vip_sale_open_stage"))
                return;

            if (earlier is null)
                Offer(row);
            else
                StartClock(earlier, row);
        }
        else if (IsDue(row, stageIdx))
        {
            if (earlier is null)
                Offer(row);
            Announce(row);
        }
    }
}
