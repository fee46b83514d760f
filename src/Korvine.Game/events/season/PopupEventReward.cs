/*
 * Pays on opening and presents on closing. OnShowBefore grants the free rewards, then
 * RefreshEventPass grants the pass rewards if the player has a pass; it runs again when the pass
 * popup closes, so a pass bought here pays at once. Both go through Pay, which gathers them in
 * paid and newCardList. Hide turns those lists into the reward animation and the queue of popups
 * that follow.
 */
using R3;

namespace Korvine.Game;

/// <summary>
/// Pays, back in the normal game, the steps of the event track that were cleared since the last collection. All is granted
/// as it opens; closing it only shows where the rewards went.
/// </summary>
[UIPath("UI/Popup/PopupEventReward")]
public sealed class PopupEventReward : UIBase
{
    private readonly List<Config.RewardItem> paid = [];
    private readonly List<int> newCardList = [];

    [Bind] private RewardShelf rewardScroll = null!;
    [Bind] private RewardShelf passScroll = null!;
    [Bind] private Button PassBtn = null!;
    [Bind] private Button btnGet = null!;

    private int? ShowPackage;

    /// <summary>
    /// Worked out anew on each read from the last collected pass step, so read it before
    /// ReceiveEventPassReward.
    /// </summary>
    private static Config.RewardItem[] UnpaidPassRewards =>
        [.. PlayerSeason.ClearedAfter(User.ReceiveEventPassLv).Select(step => step.PassReward)];

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        paid.Clear();
        newCardList.Clear();

        // Copied into an array before anything is paid: a lazy query would be run again with the
        // marker that ReceiveEventMainQuestReward is there to move.
        Config.RewardItem[] rewards = [.. PlayerSeason.ClearedAfter(User.ReceiveEventMainQuestLv).Select(step => step.Reward)];
        rewardScroll.Fill(rewards, marked: false);
        Pay(rewards, refreshHUD: false);
        User.ReceiveEventMainQuestReward();

        // Has to precede RefreshEventPass, which takes the marks off again and pays for what is
        // listed here.
        passScroll.Fill(UnpaidPassRewards, marked: true);
        RefreshEventPass();
        Root.EventManager.EventTimeProperty.Subscribe(_ => DrawPassButton()).AddTo(UntilDisabled);

        // Needs a reward paid just now, so reopening a finished track with nothing to collect
        // makes no second offer. The level is read after the collection above.
        bool completesTrack = rewards.Length > 0 && User.ReceiveEventMainQuestLv == PlayerSeason.Track.Count;
        ShowPackage = completesTrack ? ShopSystem.OfferSeasonFinale(PlayerSeason.Info) : null;
    }

    public override void Hide()
    {
        if (IsClosed)
            return;

        // The free rewards were paid without refreshing the HUD, so the currency refresh is handed
        // to the animation.
        RewardFan.Play([.. paid.Select(reward => (Reward)reward)], Node.WorldPosition, User.RefreshUICurrency);
        InGame.QueueAhead(QueueSequel);
        base.Hide();
        InGame.StartEventQueue();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnGet.Clicked += Hide;
        PassBtn.Clicked += () => UI.OpenUI<PopupEventPremiumPassInfo>(OnClose: RefreshEventPass);
    }

    private static bool IsStakeOut(int cardIdx) => Tables.Get<Card>().GetData(cardIdx).CardType == Config.E_CARDTYPE.StakeOut;

    private void Pay(Config.RewardItem[] rewards, bool refreshHUD)
    {
        foreach (Config.RewardItem reward in rewards)
        {
            // Must be tested before SetReward, which may create the very data that is looked up
            // here.
            if (reward.Kind == Config.RewardType.Card && User.GetManagerData(reward.idx) is null)
                newCardList.Add(reward.idx);
            User.SetReward(reward, refreshHUD);
            paid.Add(reward);
        }
    }

    private void RefreshEventPass()
    {
        DrawPassButton();
        // Without a pass the rewards keep their marks and nothing is paid.
        if (!Root.ShopSystem.HasPass)
            return;

        passScroll.ClearMarks();
        Pay(UnpaidPassRewards, refreshHUD: true);
        User.ReceiveEventPassReward();
    }

    private void DrawPassButton() => PassBtn.Active = !Root.ShopSystem.HasPass && Root.EventManager.IsSeasonRunning;

    private void QueueSequel()
    {
        // A copy, because the queued popup may read it after the next showing has cleared
        // newCardList.
        int[] cards = [.. newCardList];
        int[] stakeOuts = Array.FindAll(cards, IsStakeOut);
        if (cards.Length > 0)
        {
            InGame.AddUISequence<PopupNewCard>(
                popup => popup.Show(cards), () => Root.StakeOutSystem.ShowStackOutJailerAni(stakeOuts));
        }

        if (stakeOuts.Length > 0)
            InGame.QueueTutorial(TutorialKey.Twelve);
        if (ShowPackage is { } package)
            InGame.QueueOffer(package);
    }
}
