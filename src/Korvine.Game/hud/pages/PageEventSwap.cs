namespace Korvine.Game;

/// <summary>Covers the switch between the normal game and an event with a picture of where the player is going.</summary>
[UIPath("UI/Page/PageEventSwap")]
public sealed class PageEventSwap : UIBase
{
    private const int NormalBackground = 1;
    private const int EventBackgroundOffset = 100;

    [Bind] private Image Main = null!;
    [Bind] private Image BG1 = null!;
    [Bind] private Image BG2 = null!;
    [Bind] private List<Image> Deco = [];
    [Setting] private string[] DecoNumber = [];

    /// <summary>Whether the intro has covered the screen, so that the stage may be swapped.</summary>
    public bool isStartSwap { get; private set; }

    public void Set(bool toEvent)
    {
        if (!toEvent)
        {
            Main.Sprite = Config.Instance.GetBGImage(NormalBackground, "Main1_Bg_RoulettePopupBack");
            Dress(NormalBackground, NormalBackground, NormalBackground);
            return;
        }

        int open = Root.EventManager.current_opend_event_idx;
        var info = Tables.Get<EventInfo>().GetData(open < 0 ? User.EventIdx.Value : open);
        var look = Tables.Get<EventSwapBg>().GetData(info.stage_idx);
        Main.Sprite = Config.Instance.GetBGImage(info.theme + EventBackgroundOffset, $"Event{info.theme}_Bg_RoulettePopupBack");
        Dress(look.back1, look.back2, look.deco1);
    }

    public override void Show()
    {
        isStartSwap = false;
        activeAnimator?.ResetTriggers();
    }

    /// <summary>Called by the intro animation as it ends.</summary>
    public void SetIdle()
    {
        isStartSwap = true;
        activeAnimator?.SetTrigger("EventIdle");
    }

    /// <summary>Starts the outro, which ends by hiding the page.</summary>
    public void SetHide() => activeAnimator?.SetTrigger("EventHide");

    public override void Hide()
    {
        // The next switch may look before it has shown the page again.
        isStartSwap = false;
        base.Hide();
    }

    private void Dress(int back1, int back2, int deco)
    {
        Config config = Config.Instance;
        BG1.Sprite = config.GetBGImage(back1, $"Background_{back1}_Color1");
        BG2.Sprite = config.GetBGImage(back2, $"Background_{back2}_Color2");
        foreach ((Image image, string number) in Deco.Zip(DecoNumber))
        {
            image.Sprite = config.GetBGImage(deco, $"Background_{deco}_Sub_{number}");
            image.SetNativeSize();
        }
    }
}
