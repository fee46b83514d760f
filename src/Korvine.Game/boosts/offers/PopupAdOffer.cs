namespace Korvine.Game;

/// <summary>A popup that pays for an advertisement, or at a tap for a VIP, and then closes.</summary>
public abstract class PopupAdOffer : UIBase
{
    [Bind] private AdOrVipButton FreeBtns = null!;
    [Bind] private VipBanner VipBannerRoot = null!;

    /// <summary>The offer's name in the analytics.</summary>
    protected abstract string ReportedAs { get; }

    protected Vector2 FreeBtnPosition => FreeBtns.Node.WorldRect.Center;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        VipBannerRoot.Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FreeBtns.ADBtn.Clicked += () => AdOrVipButton.Watch(ReportedAs, Take);
        FreeBtns.VipBtn.Clicked += Take;
        VipBannerRoot.BecameVip += FreeBtns.Refresh;
    }

    /// <summary>Grants what is offered without gems.</summary>
    protected abstract void PayFreeReward();

    /// <summary>Takes the gems, or tells the player that they are short.</summary>
    protected bool TrySpendGems(long price)
    {
        if (User.Cash.Value < price)
        {
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
            return false;
        }

        Analytics.SendWithStage("m_spend_gem", ("quantity", $"{price}"), ("ref", ReportedAs));
        User.ConsumCash((int)price);
        return true;
    }

    private void Take()
    {
        // A change of mode or a reload may have taken the popup away while the advertisement ran.
        if (IsClosed || Node.IsDestroyed)
            return;

        PayFreeReward();
        Hide();
    }
}
