using System.Globalization;
using static Korvine.Game.Config;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>
    /// The hotdogs to convert at the season's end, whichever mode is being played. Those still owed count too, since a
    /// season that is over cannot be entered to collect them.
    /// </summary>
    public int GetEventHotdogCnt() => int.CreateSaturating(
        Owed.OwedByEvent().Where(reward => reward.IsHotdogs).Aggregate((BigInteger)evtUserData.Hotdog, (sum, due) => sum + due.Count));

    /// <summary>Completes the track up to a step; <paramref name="value"/> is the progress left over for the next.</summary>
    public void SetEventMainQuest(int lv, BigInteger value)
    {
        EventMainQuestLv.Value = lv;
        EventMainQuestValue.Value = value;
        Save(SaveDataType.EventUserData);
        Root.PluginSystem.AnalyticsProp.Send(
            "m_quest_season_clear",
            ("season", EventIdx.Value.ToString("D3", CultureInfo.InvariantCulture)),
            ("order", lv.ToString("D2", CultureInfo.InvariantCulture)));
    }

    public void ReceiveEventMainQuestReward()
    {
        ReceiveEventMainQuestLv = EventMainQuestLv.Value;
        Save(SaveDataType.EventUserData);
    }

    public void ReceiveEventPassReward()
    {
        ReceiveEventPassLv = EventMainQuestLv.Value;
        Save(SaveDataType.EventUserData);
    }

    /// <summary>Wipes the season. Of what it still owes, the currencies that both modes share are granted.</summary>
    public void ClearEventData()
    {
        foreach (Reward reward in Owed.SettleEndedSeason().Where(OutlastsSeason))
            SetReward(reward, refreshHUD: true);

        EventIdx.Value = -1;
        EventMainQuestLv.Value = 0;
        EventMainQuestValue.Value = EvtRouletteCoin.Value = 0;
        EventMode.ClearCollections();
        evtUserData.Clear();
        EvtRouletteData.Init(-1);
        if (Mode.IsEvent)
        {
            // Or the next earning would write the old balances back into the cleared record.
            SyncEventCurrencyData();
            RefreshUICurrency();
        }

        Root.ShopSystem.ClearPasses();
        Tutorial.Remove(TutorialKey.Nine);
        DeleteEventOfflineData();
        Save(SaveDataType.EventAll);
        Save(SaveDataType.UserData);
    }

    private static bool OutlastsSeason(Reward reward) =>
        reward.IsGems || reward is { Kind: RewardType.Currency, Idx: MINIGAME_COIN_IDX or ROULETTE_COIN_IDX };
}
