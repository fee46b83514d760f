namespace Korvine.Game;

/// <summary>Confirms the paid way back to the first stage.</summary>
[UIPath("UI/Popup/PopupReset")]
public sealed class PopupReset : UIBase
{
    [Bind] private Label textCost = null!;
    [Bind] private Button btnReset = null!;

    private int costValue;

    public override void OnShowBefore()
    {
        base.OnShowBefore();
        costValue = PriceAt(Root.CurStageIdx);
        textCost.Text = $"{costValue}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnReset.Clicked += OnClickReset;
    }

    // A row's price holds up to the next row's stage, so the last row only closes the bracket before it.
    private static int PriceAt(int stage)
    {
        var rows = Tables.Get<Reset>().DataList;
        return rows.Any(row => row.stage > stage) ? rows.LastOrDefault(row => row.stage <= stage)?.gem ?? 0 : 0;
    }

    private void OnClickReset()
    {
        if (User.Cash.Value < costValue)
            UI.OpenUI<PopupInsufficient>(popup => popup.Set(Config.CASH_ITEM_IDX, null));
        else
            StartOver();
        Hide();
    }

    private void StartOver()
    {
        var (stage, season, count) = (EventParameter.Stage, EventParameter.Season, User.ResetCnt + 1);
        if (!User.Reset(costValue))
            return;

        Analytics.Send("m_spend_gem", stage, season, ("quantity", $"{costValue}"), ("ref", "reset"));
        Analytics.SendToAll("m_reset", stage, ("count", count), ("amount", $"{costValue}"));
    }
}
