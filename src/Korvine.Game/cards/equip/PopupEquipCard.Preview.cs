/*
 * Draws the room's side of the popup: its icons once per Init, and its slots, figures, automation
 * and set buffs at the end of each RefreshList. The figures are worked out from the working
 * selection and not from the saved staff, so the player sees what a pick would do before applying
 * it.
 */
namespace Korvine.Game;

public sealed partial class PopupEquipCard
{
    [Bind] private Image roomIcon = null!;
    [Bind] private Image[] roomTypeIcon = [];
    [Bind] private Label roomTypeText = null!;
    [Bind] private Image moneyIcon = null!;
    [Bind] private Image upgradePriceIcon = null!;
    [Bind] private Label earnText = null!;
    [Bind] private Label speedText = null!;
    [Bind] private Label priceText = null!;
    [Bind] private Label earnBonusText = null!;
    [Bind] private Label speedBonusText = null!;
    [Bind] private Label priceBonusText = null!;
    [Bind] private Node maxSpeedObj = null!;
    [Bind] private Node AutoObj = null!;
    [Bind] private Node unAutoObj = null!;
    [Bind] private Label[] autoDesc = [];
    [Bind] private Label[] setBuffTitle = [];
    [Bind] private Label[] setBuffDesc = [];
    [Bind] private Image[] setBuffIcon = [];
    [Bind] private Node[] setBuffEffect = [];
    [Bind] private Node setBuffDim = null!;

    /// <summary>
    /// One decimal with a point, whatever the language of the device: 2 gives "2.0".
    /// </summary>
    private static string Seconds(float seconds) => FormattableString.Invariant($"{seconds:F1}");

    private void DrawRoom()
    {
        Config config = Config.Instance;
        bool isEvent = GameRoot.isEventMode;
        roomIcon.Sprite = IsRoulette ? config.GetDynamicIcon("Dynamic_Icon_Room_Event_Roulette") : m_roomInfo.Icon("_Round");
        roomTypeText.Text = Loc.Text($"str_card_type_0{m_roomInfo.card_type}");
        // The icon's name is built from the name of the enum member, so renaming a member changes
        // which icon is asked for.
        foreach (Image icon in roomTypeIcon)
            icon.Sprite = config.GetDynamicIcon($"Dynamic_Icon_{(Config.E_CARDTYPE)m_roomInfo.card_type}");
        foreach (Image icon in setBuffIcon)
            icon.Sprite = m_roomInfo.Icon();

        upgradePriceIcon.Sprite = UtilityVerdane.ModeMoneyIcon;
        moneyIcon.Sprite = m_roomInfo.RoomType switch
        {
            Config.E_ROOMTYPE.E_END_ROOM => UtilityVerdane.ModeTruckLoadIcon,
            Config.E_ROOMTYPE.E_ROULETTE_ROOM =>
                UtilityVerdane.GetThemedRewardIcon((int)Config.RewardType.Currency, Config.EVENT_ROULETTE_COIN_IDX),
            _ => config.GetDynamicIcon(isEvent ? Config.EventOriginMoneyIconName : Config.OriginMoneyIconName),
        };
    }

    private void SetEquipManagerInfo()
    {
        // Slots fill from the front without gaps: with two cards chosen, cells 0 and 1 are drawn
        // and any later cell is hidden.
        foreach ((int slot, ItemEquipCard cell) in equipCard.Index())
        {
            cell.Active = slot < curEquipManager.Count;
            if (cell.Active)
                cell.Init(curEquipManager[slot], mRoomIdx, isTop: true);
        }

        DrawStats();
        setAutoInfo();
        setSetBuffInfo();
    }

    /// <summary>The room's present level, before buffs.</summary>
    private StageUpgradeAlreadyData GetStageUpgradeData() =>
        record is RoomData room ? room.Step(room.Level) ?? new() : EventRouletteData.Step(record.LevelProperty.Value);

    private void DrawStats()
    {
        BuffManager buffs = Root.BuffManager;
        // The same level is worked out without the cards and then with the selection, so each
        // bonus below is the difference the cards make.
        StageUpgradeAlreadyData bare = buffs.GetBuffValueExceptCard(mRoomIdx, GetStageUpgradeData());
        StageUpgradeAlreadyData staffed = buffs.GetBuffValueWithCards(mRoomIdx, curEquipManager, GetStageUpgradeData());

        earnText.Text = "+" + Utility.CalculateMoneyToString(staffed.ObjectValue);
        earnBonusText.Active = staffed.ObjectValue != bare.ObjectValue;
        earnBonusText.Text = $"(▲{Utility.CalculateMoneyToString(staffed.ObjectValue - bare.ObjectValue)})";

        speedText.Text = Seconds(staffed.ProductionSpeed) + "s";
        speedBonusText.Active = staffed.ProductionSpeed != bare.ProductionSpeed;
        // Less time is better, so the subtraction runs the other way from the earnings: 4 seconds
        // cut to 3 shows as 1.0. The price below does the same.
        speedBonusText.Text = $"(▼{Seconds(bare.ProductionSpeed - staffed.ProductionSpeed)})";
        // min_speed is a floor in seconds, so the mark appears once the time is at or under it.
        maxSpeedObj.Active = staffed.ProductionSpeed <= m_roomInfo.min_speed;

        priceText.Text = Utility.CalculateMoneyToString(staffed.UpgradePrice);
        priceBonusText.Active = staffed.UpgradePrice != bare.UpgradePrice;
        priceBonusText.Text = $"(▼{Utility.CalculateMoneyToString(bare.UpgradePrice - staffed.UpgradePrice)})";
    }

    private void setAutoInfo()
    {
        (int level, int count) = User.AutoDemand(mRoomIdx);
        // Counts the chosen cards that reach the level. If the room asks for two of level 5,
        // levels 6, 5 and 3 meet it, while 6, 4 and 3 do not.
        AutoObj.Active = curEquipManager.Count(card => CardRanking.Level(card) >= level) >= count;
        unAutoObj.Active = !AutoObj.Active;
        foreach (Label desc in autoDesc)
            desc.Text = Loc.Text("str_automate_condition_desc", level, count);
    }

    private void setSetBuffInfo()
    {
        setBuffDim.Active = IsRoulette;
        // Limited to the labels there are. The position k picks the labels and also tells the buff
        // manager which set is meant, so the order of the rows matters.
        foreach ((int k, CardSetBuffData set) in Tables.Get<CardSetBuff>().RowsOf(mRoomIdx).Take(setBuffTitle.Length).Index())
        {
            // A type of None means that the selection does not complete this set, which is then
            // drawn in grey.
            bool isEarned = Root.BuffManager.GetEquipCardSetBuff(mRoomIdx, curEquipManager, k).buffType != Config.E_BUFFTYPE.None;
            setBuffEffect[k].Active = isEarned;
            setBuffTitle[k].Text = Loc.Text("str_set_buff_condition_1", set.set_count);
            setBuffTitle[k].Color = Config.Instance.GetColor(isEarned ? "Default_Red" : "Default_Gray");
            setBuffDesc[k].Text =
                Loc.Text("str_set_buff_desc", CardLooks.BuffName(set.buff_type), CardLooks.Factor(set.buff_value));
            setBuffDesc[k].Color = Config.Instance.GetColor(isEarned ? "EventQuestPink" : "Default_Gray");
        }
    }
}
