namespace Korvine.Game;

// What the room's level gives, what the next ones cost, and the rank-up at a grade level.
public sealed partial class PrisonRoom
{
    private const float UpgradeFxLifetimes = 3;

    [Setting] private Template UpgradeFxPref = null!;
    [Bind] private Node fxTrans = null!;

    private int levelAtLastAttempt;

    /// <summary>The value and cycle time of the present level after buffs, with the upgrade that the panel offers.</summary>
    public StageUpgradeAlreadyData CurUpgradeInfo { get; private set; } = new();

    private static StageUpgrade Upgrades => Tables.Get<StageUpgrade>();

    public StageUpgradeAlreadyData? GetStageUpgradeData(int level) => record.BuffedStep(level);

    /// <summary>
    /// The step at a level, offering one more level whatever it costs, and further ones up to <paramref name="endLevel"/>
    /// while their sum stays below the player's money.
    /// </summary>
    public StageUpgradeAlreadyData? GetStageUpgradeDataMax(int level, int endLevel)
    {
        if (GetStageUpgradeData(level) is not { } offer)
            return null;

        int limit = Math.Min(endLevel, Upgrades.GetMaxLevel());
        while (offer.nextLevel < limit && GetStageUpgradeData(offer.nextLevel) is { } further)
        {
            BigInteger sum = offer.UpgradePrice + further.UpgradePrice;
            if (sum >= User.Money.Value)
                break;
            (offer.nextLevel, offer.UpgradePrice) = (further.nextLevel, sum);
        }

        return offer;
    }

    public void RefreshRoomLevel() => ChangeRoomLevel(record.Level);

    private void ChangeRoomLevel(int level)
    {
        level = Math.Max(level, 1);
        var band = LevelBand.Of(level, Upgrades.GetGradeLevels());
        if (GetStageUpgradeDataMax(level, (User.isMaxUpgrade.Value ? band.End : level) + 1) is not { } offer)
            return;

        CurUpgradeInfo = offer;
        foreach (PrisonSlot? slot in slots)
            slot?.originCooltime = offer.ProductionSpeed;
        for (int rank = 1; rank <= band.Rank; rank++)
            m_roomObject?.GetLevelObj(rank)?.Active = true;
        if (isFurnished && isOpend)
            ShowOffer(offer, band);
    }

    private void ShowOffer(StageUpgradeAlreadyData offer, LevelBand band)
    {
        bool canBuy = User.Money.Value >= offer.UpgradePrice && offer.level < Upgrades.GetMaxLevel();
        string price = Utility.CalculateMoneyToString(offer.UpgradePrice);
        string value = Utility.CalculateMoneyToString(offer.ObjectValue);
        string speed = FormattableString.Invariant($"{offer.ProductionSpeed:F1}s");
        foreach (RoomUI panel in roomUI)
        {
            panel.ChangeBtnState(!canBuy);
            panel.SetUpgradePrice(price);
            panel.SetLevel(offer.level, offer.nextLevel, band.Start, band.End);
            panel.SetObjectValue(value);
            panel.SetSpeed(speed, offer.ProductionSpeed <= m_roomInfo.min_speed);
            panel.SetBoost(BoostMultiplier);
        }
    }

    // In the event a higher level asks for better managers, so an upgrade can end auto mode.
    private void CheckLevelUp(int targetLevel, Action cb)
    {
        if (!isAuto || User.isRoomAuto(RoomIndex, targetLevel))
        {
            cb();
            return;
        }

        (int cardLevel, int cardCount) = User.AutoDemand(RoomIndex, targetLevel);
        UI.OpenUI<PopupMessage>(popup =>
        {
            string question = Loc.Text("str_popup_desc_event_automation", cardLevel, cardCount);
            popup.Set(Loc.Text("str_popup_title_event_automation"), question, Confirm, onNo: () => { });
            popup.SetBanner();
        });

        // The event may end, and take the room with it, while the question is open.
        void Confirm()
        {
            if (Active)
                cb();
        }
    }

    private void ShowRoomStepUpgrade()
    {
        bool hasRisen = record.Level > levelAtLastAttempt;
        levelAtLastAttempt = record.Level;
        if (!hasRisen)
            return;

        if (Upgrades.Find((record.Level, Upgrades.GetUpgradeTragetStage(StageIndex))) is { } grade)
            RankUp(grade.value_grade_bonus);
        if (GameRoot.isEventMode && isAuto != User.isRoomAuto(RoomIndex, -1))
            equipManager();
    }

    private void RankUp(int bonus)
    {
        foreach (RoomUI panel in roomUI)
            panel.ButtonPressedCancel();
        InGame.GotoRoomForShow(RoomIndex);
        SetSpotlight(true);
        // The hotdogs are paid at once, and fly once the show is over and has given the HUD back, so that they are seen to
        // land.
        (int hotdogIdx, int hotdogs, Vector2 from) =
            (User.Mode.HotdogIdx, Define.Value("upgrade_reward_hotdog"), Node.WorldPosition);
        User.SetReward(Config.RewardType.Currency, hotdogIdx, hotdogs, refreshHUD: false);
        InGame.ShowEffectUpBalloon(
            getNotiTrans(), "", [new Config.buffInfo(Config.E_BUFFTYPE.Increase_Value, bonus * 100)],
            [AnnounceBonus, _ => Announce("str_gradeup_notice_1", Loc.Text(m_roomInfo.name))],
            () =>
            {
                SetSpotlight(false);
                InGame.WhenHudIsHome(() => UtilityVerdane.PlayGoodsEffect(
                    from, (int)Config.RewardType.Currency, hotdogIdx, hotdogs, User.RefreshUICurrency));
            },
            Loc.Text("str_rankup_short"));

        void AnnounceBonus(Image? icon)
        {
            if (IsEndRoom)
            {
                icon?.Sprite = UtilityVerdane.ModeTruckLoadIcon;
            }

            Announce(IsEndRoom ? "str_gradeup_notice_3" : "str_gradeup_notice_2", bonus);
        }

        void Announce(string key, object detail) => InGame.ShowSmallToast(Loc.Text(key, detail), getScrollTrans());
    }

    private void SetSpotlight(bool isOn)
    {
        InGame.TakeOverScreen(isOn);
        JailerEnabled(!isOn);
    }

    private void ShowRoomEffect()
    {
        if (m_roomObject is null)
            return;

        var effect = UpgradeFxPref.Instantiate<Particles>(fxTrans);
        effect.Node.Destroy(effect.Duration * UpgradeFxLifetimes);
    }
}
