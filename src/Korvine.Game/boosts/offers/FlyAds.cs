namespace Korvine.Game;

/// <summary>The balloon that carries a gift across the screen, from left to right.</summary>
public sealed class FlyAds : Component
{
    [Bind] private Button clickBtn = null!;
    [Bind] private Label giftText = null!;
    [Bind] private Image giftIcon = null!;

    /// <summary>How far beyond the screen's edges a flight begins and ends.</summary>
    [Setting] private float ObjectWidth = 200;

    private Tween? MoveAni;

    public void Show()
    {
        float edge = Screen.Rect.Width / 2 + ObjectWidth;
        Reward gift = Root.FlyADSystem.Gift;
        giftIcon.Sprite = Config.Instance.GetRewardIcon((int)gift.Kind, gift.Idx);
        giftText.Text = UtilityVerdane.AmountText((int)gift.Kind, gift.Idx, gift.Count);
        Active = true;
        Node.X = -edge;
        MoveAni = Node.MoveXTo(edge, Define.Value("fly_ads_flytime")).WithEase(Ease.Linear).OnComplete(EndPos);
    }

    public void Pause() => MoveAni?.Pause();

    public void Resume() => MoveAni?.Play();

    /// <summary>Ends the flight, and starts the wait for the next.</summary>
    public void EndPos()
    {
        MoveAni?.Kill();
        Active = false;
        Root.FlyADSystem.ResetCoolTime(refreshReward: false);
    }

    protected override void OnCreate() => clickBtn.Clicked += OnClick;

    private void OnClick() => UI.OpenUI<PopupAdsCurrency>(popup => popup.Set(this));
}
