/*
 * Each case runs one check twice: on the packaged content, which must give no fault, and on a copy
 * in a temporary folder where a single cell has been overwritten. The packaged files are only
 * read. CopyContent has to come before SetCell, which edits the copied table in place, and Run
 * collects the faults in both passes. The folder belongs to one test instance, and xUnit makes a
 * new instance for each case, so no case sees the change of another.
 */
using Korvine.Engine;
using Korvine.Tools;

namespace Korvine.Game.Tests;

/// <summary>Breaks one cell of the real tables at a time and expects the check of that rule to object.</summary>
public sealed class RowCheckTests : IDisposable
{
    /// <summary>
    /// Made as the instance is constructed, so each case starts with an empty folder of its own.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("korvine-rows-").FullName;

    /// <summary>
    /// xUnit calls this after each case, also after a failed one, so the copies do not pile up in
    /// the temporary directory.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The arguments are the check, the table's file name without its extension, the leading cells
    /// that pick the row, the column's header, the new value and a part of the expected message.
    /// "5,1" picks the row whose first two cells are 5 and 1. A new value must hold no comma, as it
    /// would shift the cells after it; lists in a cell use semicolons.
    /// </summary>
    [Theory]
    [InlineData(typeof(GeneratedTablesCheck), "StageInfo", "5,1", "layer_cost", "7", "differs from its generator")]
    [InlineData(typeof(StageLayoutCheck), "StageInfo", "5,2", "layer", "9", "layers must run from 0")]
    [InlineData(typeof(StageLayoutCheck), "StageInfo", "5,1", "layer_cost", "-1", "only the door and the end room")]
    [InlineData(typeof(StageLayoutCheck), "StageInfo", "5,1", "object_idx", "39901", "room of type 2")]
    [InlineData(typeof(StageLayoutCheck), "StageInfo", "3,2", "object_idx", "32303", "needs room 32304")]
    [InlineData(typeof(StageLayoutCheck), "LayerAdd", "7,1", "layer", "20", "(7, 1) is missing")]
    [InlineData(typeof(CampaignCheck), "ContentsOpen", "event_open", "value", "101", "an event stage lies above")]
    [InlineData(typeof(CampaignCheck), "StageClear", "4", "buff_value_1", "250", "whole hundreds")]
    [InlineData(typeof(CampaignCheck), "Reset", "51", "stage", "50", "beyond the last stage")]
    [InlineData(typeof(CampaignCheck), "Collection", "2,11", "cooltime", "0", "cooltime must be positive")]
    [InlineData(typeof(RoomGrowthCheck), "RoomInfo", "31101", "value", "9", "truncation")]
    [InlineData(typeof(RoomGrowthCheck), "StageUpgrade", "25", "level", "5", "levels must rise")]
    [InlineData(typeof(QuestCheck), "StageQuest", "1,2", "quest_object_idx", "32304", "not on this stage")]
    [InlineData(typeof(QuestCheck), "StageQuest", "1,1", "quest_object_idx", "19101", "can only reach 0")]
    [InlineData(typeof(QuestCheck), "StageQuest", "2,2", "quest_value", "2", "can only reach 1")]
    [InlineData(typeof(QuestCheck), "StageQuest", "2,1", "quest_type", "12", "fill all active places")]
    [InlineData(typeof(QuestCheck), "StageQuest", "2,1", "reward_type", "1", "lesson on cards")]
    [InlineData(typeof(QuestCheck), "StageClear", "1", "quest_clear", "4", "quest_clear must lie")]
    [InlineData(typeof(QuestCheck), "QuestType", "15", "notice", "0", "notice must be 3")]
    [InlineData(typeof(StoryCheck), "Conversation", "1,2", "order", "5", "without gaps")]
    [InlineData(typeof(NameCheck), "StageNpc", "7", "desc", "str_unwritten", "no text 'str_unwritten'")]
    [InlineData(typeof(RewardCheck), "StageQuest", "3,1", "reward_type", "3", "type 3 is not granted")]
    [InlineData(typeof(RewardCheck), "EventQuest", "101,1", "reward_type", "6", "type 6 is not granted")]
    [InlineData(typeof(RewardCheck), "EventQuest", "101,1", "reward_idx", "19201", "no use in normal mode")]
    [InlineData(typeof(RewardCheck), "WorldInfo", "1", "reward_idx", "777", "777 does not exist")]
    [InlineData(typeof(RewardCheck), "EventPass", "1", "reward_idx", "45101;50002;50003", "no use in event mode")]
    [InlineData(typeof(RewardCheck), "RandomGroup", "1001", "reward_type", "1", "type 1 is not granted")]
    [InlineData(typeof(RewardCheck), "RandomGroup", "69002", "reward_idx", "41101", "no use in event mode")]
    [InlineData(typeof(NameCheck), "Ability", "1", "desc", "str_item_gold_key", "no text 'str_item_gold_key_1'")]
    [InlineData(typeof(CardCheck), "Card", "1,41198", "type", "1", "suit every theme")]
    [InlineData(typeof(CardCheck), "Card", "2,41101", "shop_stage", "5", "ascend from 1")]
    [InlineData(typeof(CardCheck), "Card", "2,41101", "buff_object", "32304", "room of the card's type")]
    [InlineData(typeof(CardCheck), "Card", "2,41101", "type", "6", "a rebirth does nothing")]
    [InlineData(typeof(CardCheck), "CardUpgrade_Produce", "45101", "idx", "45109", "row 45101 is missing")]
    [InlineData(typeof(CardLevelCheck), "CardUpgrade_Mini", "2,15", "need_card_count", "0", "must rise")]
    [InlineData(typeof(CardLevelCheck), "CardUpgrade_Speed", "1,3", "upgrade_cost", "1", "cost the same")]
    [InlineData(typeof(SetBonusCheck), "CardSetBuff", "32304,3", "buff_object", "31101", "32304 must have two rows")]
    [InlineData(typeof(AbilityCheck), "Define", "free_chest_cooltime", "value", "60", "leaves nothing")]
    [InlineData(typeof(CardExchangeCheck), "CardExchange", "101", "idx", "10201", "must not be the idx")]
    [InlineData(typeof(CardExchangeCheck), "CardExchange", "101", "start_stage", "30", "band 30 has no trade of type 2")]
    [InlineData(typeof(ChestCheck), "ShopChest", "60011", "price_idx", "50001", "stage 11 must start six chests")]
    [InlineData(typeof(ChestCheck), "ShopChest", "60002", "guarantee_grade", "4", "guaranteed grade")]
    [InlineData(typeof(CurrencyPackCheck), "ShopCurrency", "89101", "currency_value", "0", "divided by")]
    [InlineData(typeof(CurrencyPackCheck), "BoosterToken", "60003", "booster_increment", "2", "must rise")]
    [InlineData(typeof(PackageCheck), "ShopPackage", "80002", "reward_group", "-1", "exactly one daily")]
    [InlineData(typeof(PackageCheck), "ShopPackage", "70101", "idx", "79999", "below 79000")]
    [InlineData(typeof(ProductCheck), "ShopCurrency", "80301", "product_id", "unheard_of", "has no price")]
    [InlineData(typeof(OfferSettingsCheck), "Define", "piggy_bank_active", "value", "10", "piggy bank fills")]
    [InlineData(typeof(EventCalendarCheck), "EventInfo", "3", "start", "15/01/2026 12:00:00", "month-first")]
    [InlineData(typeof(EventTrackCheck), "EventQuest", "102,2", "idx", "103", "differ in length")]
    [InlineData(typeof(WheelCheck), "RandomGroup", "4001", "group", "4099", "must have 8 rows")]
    [InlineData(typeof(WheelCheck), "RandomGroup", "5101", "reward_value", "999", "repeat the wheel")]
    public void BrokenRowIsCaught(Type check, string table, string row, string column, string value, string reason)
    {
        // Without this, a fault already in the packaged content could satisfy the last assertion,
        // and the case would pass although the altered cell had no effect.
        Assert.Empty(Run(check, ContentFolder.Packaged));

        CopyContent();
        SetCell(Path.Combine(root, "tables", table + ".csv"), row, column, value);

        // One altered cell may break several rules or rows, so other faults are allowed beside the
        // expected one. Matching only a part of the message keeps the case independent of the rest
        // of its wording.
        Assert.Contains(Run(check, new ContentFolder(root)), fault => fault.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// Creates the check by reflection, because an attribute can carry a type but not an instance.
    /// The check therefore needs a public constructor without parameters and must implement
    /// IContentCheck, or the case fails with an exception here.
    /// </summary>
    private static IReadOnlyCollection<string> Run(Type check, ContentFolder content)
    {
        // The check returns nothing and adds to this collector, so each run gets a new one; a
        // shared one would mix the two passes.
        var faults = new Faults();
        ((IContentCheck)Activator.CreateInstance(check)!).Run(content, faults);
        return faults.All;
    }

    /// <summary>
    /// Overwrites one cell of a CSV file, found by the start of its row and the name of its column.
    /// A row or column that does not exist gives the index -1 and so an exception, which keeps a
    /// mistyped case from passing with the table unaltered.
    /// </summary>
    private static void SetCell(string file, string rowStart, string column, string value)
    {
        string[] lines = File.ReadAllLines(file);
        // The added comma ends the last cell of the key: "5,1," matches the row 5,1 but not 5,10
        // or 5,12. The first matching row is taken.
        int at = Array.FindIndex(lines, line => line.StartsWith(rowStart + ",", StringComparison.Ordinal));
        // A plain split knows no quoting, so the row must have no quoted comma before the wanted
        // column, or the header's index would point at the wrong cell.
        string[] cells = lines[at].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = value;
        lines[at] = string.Join(',', cells);
        File.WriteAllLines(file, lines);
    }

    /// <summary>
    /// Copies every table and not just the one to be altered, because checks compare tables with
    /// one another. The English texts and the prices come along for the rules on missing texts and
    /// prices.
    /// </summary>
    private void CopyContent()
    {
        ContentFolder packaged = ContentFolder.Packaged;
        foreach (string file in packaged.List("tables", ".csv").Concat(["text/en.csv", "prices.csv"]))
        {
            // The listed paths are relative to the content folder, so text/en.csv lands in
            // text/en.csv under the temporary root, the layout that ContentFolder reads.
            string copy = Path.Combine(root, file);
            // WriteAllBytes does not create folders. CreateDirectory does nothing when the folder
            // is already there, so it can run for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.WriteAllBytes(copy, packaged.ReadBytes(file));
        }
    }
}
