/*
 * Stores the normal game's player columns as plain values, which neither notify nor save when set.
 * A reset and a rebirth build a new record instead of clearing this one, so a column survives only
 * where KeptRecords copies it; a new column that must last has to be named there.
 */
namespace Korvine.Game;

/// <summary>The player's main record. Lists are texts joined with semicolons.</summary>
public sealed class UserData : IPlayerRecord
{
    public string ID { get; set; } = "Guest";

    public BigInteger Money { get; set; }

    public BigInteger StoreMoney { get; set; }

    public int Cash { get; set; }

    public int Hotdog { get; set; }

    public int MiniCoin { get; set; }

    public BigInteger RouletteCoin { get; set; }

    public int PiggyCash { get; set; }

    public bool isMaxUpgrade { get; set; }

    public int language { get; set; } = (int)Config.Language.none;

    public int StageIdx { get; set; }

    public string QuestActiveOrder { get; set; } = "";

    /// <summary>
    /// Survives both a reset and a rebirth, unlike QuestActiveOrder and GameNotifications, which
    /// start empty again.
    /// </summary>
    public string BuyInappIDs { get; set; } = "";

    public string GameNotifications { get; set; } = "";

    public string Tutorial { get; set; } = "";

    public int IAPPoint { get; set; }

    public int TowerStep { get; set; }

    /// <summary>Only holds its place in the file: the time itself is a preference.</summary>
    public DateTime LastLoginTime { get; set; }

    public DateTime BoostEndTime { get; set; }

    public DateTime LastSharedTime { get; set; }

    public int InUseBoostToken { get; set; }

    public int InAppCount { get; set; }

    public int QuestRewardCnt { get; set; }

    public int AccQuestRewardCnt { get; set; }

    public int ADRewardCnt { get; set; }

    /// <summary>
    /// Neither a reset nor a rebirth copies this, so both bring it back to false.
    /// </summary>
    public bool isGetMinigamepenalty { get; set; }

    public bool isGoTavrinoLink { get; set; }

    public bool isGoPondiqLink { get; set; }

    public bool isGoPellanLink { get; set; }

    public bool isGoTobbleLink { get; set; }

    public bool isGoQuorlinLink { get; set; }

    public int Rebirth { get; set; }

    public int ResetCnt { get; set; }

    public long VIPEndTicks { get; set; }
}
