using Qor;

namespace Korvine.Game.Tests;

/// <summary>The running game, with the ids and the shortcuts that tests of the rules share.</summary>
public abstract class RuleFixture : GameFixture
{
    protected const int Sawmill = 32301;
    protected const int RouletteRoom = 39901;
    protected const int CardA = 41101;
    protected const int CardB = 41102;
    protected const int CardC = 41201;

    protected static Reward Coins(int idx, BigInteger count) => new(Config.RewardType.Currency, idx, count);

    protected static Reward Cards(int idx, int copies = 1) => new(Config.RewardType.Card, idx, copies);

    /// <summary>Switches the player's state to a season, without the stage's scene.</summary>
    protected static void EnterSeason(int season = 1)
    {
        GameRoot.isEventMode = true;
        if (User.EventIdx.Value != season)
        {
            User.EventIdx.Value = season;
            User.EvtStageData = InGame.InitData(Root.CurStageIdx);
            User.EvtRouletteData.Init(RouletteRoom);
            User.Save(SaveDataType.EventAll);
        }

        Tables.Get<StageUpgrade>().CalculateUpgradeTable(Root.CurStageIdx, isEventMode: true);
        User.SyncEventCurrencyData();
    }

    protected static void LeaveSeason()
    {
        GameRoot.isEventMode = false;
        Tables.Get<StageUpgrade>().CalculateUpgradeTable(Root.CurStageIdx, isEventMode: false);
        User.SyncNormalCurrencyData();
    }

    protected static void Hire(int cardIdx, int level = 1)
    {
        User.SetReward(Cards(cardIdx), refreshHUD: true);
        User.GetManagerData(cardIdx)!.ManagerLv = level;
    }

    /// <summary>Ends the frame and kills the game, so that only what the operations saved by themselves comes back.</summary>
    protected void KillAfterThisFrame()
    {
        Running.Host.Step();
        Running.KillAndRestart();
    }
}
