/*
 * Exposes the player's state in three ways. Observables and lists created here are the live
 * values, copied into the records by write-backs or by SyncSaveBefore. Properties over userData
 * read and write the current record directly, so they follow a load that replaces it. The rest
 * forward to NormalMode. No setter here marks a table, so whoever changes a value also calls Save.
 */
using R3;

namespace Korvine.Game;

public sealed partial class UserDataSystem
{
    /// <summary>The stage of the normal game, from 1.</summary>
    public ReactiveProperty<int> StageIdx { get; } = new();

    /// <summary>
    /// StartWriteBacks copies each change into userData at once, so no sync step handles it.
    /// </summary>
    public ReactiveProperty<bool> isMaxUpgrade { get; } = new();

    public ReactiveProperty<bool> IsInBoost { get; } = new();

    public ReactiveProperty<int> RemainBoostTimeProperty { get; } = new();

    public ReactiveProperty<int> SharedTimeProperty { get; } = new();

    public ReactiveProperty<int> DailyResetRemainTimeProperty { get; } = new();

    public DateTime DailyResetTime { get; set; }

    /// <summary>
    /// Stored as a number and cast without a check, so a number outside the enum comes back as it
    /// is.
    /// </summary>
    public Config.Language Language { get => (Config.Language)userData.language; set => userData.language = (int)value; }

    /// <summary>Every load replaces it.</summary>
    public OptionData OptionData => stored.Options;

    /// <summary>
    /// Changes reach stored.Books only in SyncSaveBefore, which runs when the tables being written
    /// include SaveDataType.All.
    /// </summary>
    public LiveList<BookData> BookData { get; } = [];

    public LiveList<AbilityData> AbilityData { get; } = [];

    /// <summary>
    /// Joined into a single text column on sync. A cloud restore keeps the union of these and the
    /// downloaded ids.
    /// </summary>
    public LiveList<string> BuyInappIds { get; } = [];

    /// <summary>The keys of the finished tutorials.</summary>
    public List<string> Tutorial { get; } = [];

    public int IAPCount { get => userData.InAppCount; set => userData.InAppCount = value; }

    /// <summary>The progress of the advertisement reward gauge.</summary>
    public int QuestRewardCnt { get => userData.QuestRewardCnt; set => userData.QuestRewardCnt = value; }

    /// <summary>How often that gauge has paid out.</summary>
    public int AccQuestRewardCnt { get => userData.AccQuestRewardCnt; set => userData.AccQuestRewardCnt = value; }

    public int ADRewardCnt { get => userData.ADRewardCnt; set => userData.ADRewardCnt = value; }

    public bool IsGoTavrinoLink { get => userData.isGoTavrinoLink; set => userData.isGoTavrinoLink = value; }

    public bool isGoPondiqLink { get => userData.isGoPondiqLink; set => userData.isGoPondiqLink = value; }

    public bool isGoPellanLink { get => userData.isGoPellanLink; set => userData.isGoPellanLink = value; }

    public bool isGoTobbleLink { get => userData.isGoTobbleLink; set => userData.isGoTobbleLink = value; }

    public bool isGoQuorlinLink { get => userData.isGoQuorlinLink; set => userData.isGoQuorlinLink = value; }

    public bool isGetPenaltyMinigame { get => userData.isGetMinigamepenalty; set => userData.isGetMinigamepenalty = value; }

    public int Rebirth { get => userData.Rebirth; set => userData.Rebirth = value; }

    public int ResetCnt { get => userData.ResetCnt; set => userData.ResetCnt = value; }

    /// <summary>
    /// A cloud restore keeps the later end: 500 in the download and 800 here leave 800.
    /// </summary>
    public long VIPEndTicks { get => userData.VIPEndTicks; set => userData.VIPEndTicks = value; }

    /// <summary>
    /// Stays the normal game's list even while the event is played; Mode.ItemData follows the mode
    /// being played.
    /// </summary>
    public RecordList<ItemData> ItemData => NormalMode.ItemData;

    public RecordList<QuestData> QuestData => NormalMode.QuestData;

    public RecordList<ManagerData> ManagerData => NormalMode.ManagerData;

    public List<ExchangeData> ExchangeData => NormalMode.ExchangeData;

    public int[] QuestActiveOrders => NormalMode.QuestActiveOrders;

    public ShopData ShopData => NormalMode.ShopData;

    public FreeFishData FishData => NormalMode.FishData;

    public StageData? StageData { get => NormalMode.StageData; set => NormalMode.StageData = value; }

    public LiveList<GameNotificationData> GameNotifications => NormalMode.GameNotifications;

    public ReactiveProperty<int> InUseBoostToken => NormalMode.InUseBoostToken;

    public DateTime LastLoginTime { get => NormalMode.LastLoginTime; set => NormalMode.LastLoginTime = value; }
}
