using System.Globalization;
using R3;

namespace Korvine.Game;

// The rules change the state and announce it; what the player sees of an announcement is opened here, in the same frame and
// in the order of the announcements, so that a rule never needs to know a screen.
public sealed partial class GameRoot
{
    private const float PiggyPauseBelowMiddle = 420;

    protected override void OnCreate()
    {
        UserData.Currencies.MoneyFellShort
            .Subscribe(_ => ToastMessagePopup.Open("str_toast_title_nomoney", "str_toast_desc_nomoney"))
            .AddTo(UntilDestroyed);
        UserData.Rewards.DrawsOwed.Subscribe(draw =>
                PopupGacha.OpenReward(draw.Cards, draw.DrawAgain, () => UserData.EarnPiggyCash(Screen.Rect.Center)))
            .AddTo(UntilDestroyed);
        UserData.Piggy.GemsEarned.Subscribe(FlyToPiggy).AddTo(UntilDestroyed);
        BuffManager.AbilityApplied.Subscribe(ApplyAbility).AddTo(UntilDestroyed);
    }

    /// <summary>Locks the screen while a request to the cloud runs, and tells the player of one that was refused.</summary>
    internal void ListenToCloud(ServerDataManager cloud, CompositeDisposable lifetime)
    {
        // A reload that began while the request was under way holds the lock itself.
        cloud.IsBusy.Skip(1).Subscribe(busy =>
        {
            if (busy)
                UISystem.LockScreen(true, true);
            else if (!IsReloading)
                UISystem.LockScreen(false);
        }).AddTo(lifetime);
        cloud.Notices.Subscribe(key => ToastMessagePopup.Open("", key)).AddTo(lifetime);
    }

    // The gems come with the reward of a quest or a draw, which pauses in the middle of the screen at the same time: they
    // pause below it, so that both and their counts can be read.
    private static void FlyToPiggy(PiggyGems gems)
    {
        Vector2 piggy = UI.GetUI<HUDBottom>()?.GetPiggyPos() ?? Screen.Rect.Center;
        UtilityVerdane.GoodsGetEffect(
            gems.From, Screen.Rect.Center - new Vector2(0, PiggyPauseBelowMiddle), piggy, (int)Config.RewardType.Currency,
            Config.CASH_ITEM_IDX, gems.Count.ToString(CultureInfo.InvariantCulture), gems.Land);
    }

    // A room's level is shown with its buffs, which the buff manager has just worked out anew.
    private void ApplyAbility(int type)
    {
        switch (type)
        {
            case var roomIdx when UserData.StageData?.RoomState.ContainsKey(roomIdx) == true:
                InGame.GetPrisonRoomByIdx(roomIdx)?.RefreshRoomLevel();
                break;
            case AbilityType.FlyTime:
                FlyADSystem.CalculateCoolTimeByAbility();
                break;
        }
    }
}
