namespace Korvine.Game;

/// <summary>Presents an owed reward, offers to double it in some modes, and grants it when the popup has closed.</summary>
[UIPath("UI/Popup/Reward")]
public sealed partial class PopupReward : UIBase
{
    [Bind] private Label Title = null!;
    [Bind] private Image icon = null!;
    [Bind] private Label count = null!;
    [Bind] private Button receiveBtn = null!;
    [Bind] private Node tapToContinue = null!;
    [Bind] private Node buttonRoot = null!;
    [Bind] private Node doubleRewardObj = null!;
    [Bind] private Node rewardRoot = null!;

    private OwedTicket? ticket;
    private REWARD_TYPE openType;

    public enum REWARD_TYPE
    {
        NORMAL,
        QUEST,
        WORLDCLEAR,
        INGAME_ROULETTE,
    }

    /// <summary>Opens the popup as soon as it has finished with the reward before.</summary>
    public static void Open(OwedTicket owed, REWARD_TYPE type, Action? onClose = null) =>
        UI.OpenInTurn<PopupReward>(popup => popup.Set(owed, type), onClose);

    /// <param name="owed">Holds one reward. A time warp has been turned into money.</param>
    public void Set(OwedTicket owed, REWARD_TYPE type)
    {
        // An opening calls off the hide before it, and with it the grant at its end.
        Grant();
        (ticket, openType, isReceipt) = (owed, type, false);
        Sound.PlaySound("get_item");
        (Prize.Active, receiptGrid.Active) = (true, false);

        Reward reward = owed.Rewards[0];
        DrawPrize(reward);
        Title.Text = Loc.Text(type == REWARD_TYPE.WORLDCLEAR ? "str_world_clear" : "str_reward");
        rewardRoot.Active = receiveBtn.Interactable = true;
        doubleRewardObj.Active = type != REWARD_TYPE.NORMAL;
        buttonRoot.Active = type is REWARD_TYPE.QUEST or REWARD_TYPE.INGAME_ROULETTE;
        tapToContinue.Active = closeBtn!.Interactable = !buttonRoot.Active;
        SayTap("str_tap_to_collect");
        OfferDoubling();
    }

    public override void OnHideBefore() => Ads.HideBannerAD();

    public override void OnHideAfter()
    {
        Grant();
        base.OnHideAfter();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        receiveBtn.Clicked += OnClickReceive;
        ADBtn.Clicked += OnClickReceiveAD;
        VIPBtn.Clicked += OnClickVip;
    }

    private void OnClickReceive()
    {
        receiveBtn.Interactable = false;
        bool fillsGauge = watchAd && openType == REWARD_TYPE.QUEST;
        if (fillsGauge)
        {
            rewardRoot.Active = false;
            questRewardBar.OnEndAction = Hide;
            questRewardBar.GetActionStart();
        }
        else
        {
            if (adNoti.Active)
                Ads.ShowInterstitialAD();
            Hide();
        }

        if (openType == REWARD_TYPE.QUEST)
            AdRewardBar.ReportTaken(fillsGauge);
    }

    private void Grant()
    {
        Land();
        if (ticket is not { } owed)
            return;

        ticket = null;
        foreach (Reward reward in User.Owed.Settle(owed))
            UtilityVerdane.PlayGoodsEffect(icon.Node.WorldPosition, (int)reward.Kind, reward.Idx, reward.Count);
    }
}
