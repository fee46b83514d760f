using Qor;

namespace Korvine.Tools;

/// <summary>The constants of the shop and its offers that only work at certain values.</summary>
public sealed class OfferSettingsCheck : RowCheck
{
    protected override void Check()
    {
        var define = Read<Define>();
        RequireRow(define, "card_reset_time", row => row.value == 12, "the card offers only renew properly at hour 12");
        RequireRow(define, "vip_sale_open_stage", row => row.value >= 8,
            "the VIP sale must follow the promotion of stages 6 and 7");
        RequireRow(define, "fly_ads_hotdog_ratio", row => row.value == 0,
            "the flying offer's hotdog slot pays money; keep it at 0");
        RequireRow(define, "jackpot_chance_bonus", row => row.value == 5, "a jackpot always pays five times");

        // The piggy bank opens its popup by itself, which must not happen in the lessons that introduce the shop.
        // A quest fills it twice at most: once when claimed and once when its cards are revealed.
        int quests = Read<StageQuest>().RowsOf(Read<ContentsOpen>().GetData("shop").value).Count;
        int earliest = 2 * quests * define.GetData("piggy_bank_reward_count").value;
        RequireRow(define, "piggy_bank_active", row => row.value > earliest,
            "the piggy bank fills on the stage that opens the shop");
    }
}
