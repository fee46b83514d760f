using Korvine.Game;
using Qor;

namespace Korvine.Tools;

public sealed partial class HeadlessGame
{
    /// <summary>Enters the next event of a theme, and scrolls down to its roulette room.</summary>
    public HeadlessGame VisitEventRoulette(int theme)
    {
        const float UntilPanelShows = 3;

        WaitForEvent();
        while (Tables.Get<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme != theme)
            Restart(TimeSpan.FromDays(7));

        EnterEvent();
        InGame.GotoRoulette();
        Host.Run(UntilPanelShows);
        return this;
    }

    /// <summary>Opens the wheel of the next event of a theme from its room, with coins to spare.</summary>
    public PopupEventRoulette OpenEventRoulette(int theme)
    {
        const int Coins = 50_000;

        VisitEventRoulette(theme);
        User.EarnRouletteCoin(Coins);
        Driver.ClickWhenReady("rouletteCoinObj/RouletteBtn");
        return WaitFor<PopupEventRoulette>();
    }

    /// <summary>Makes the next spin of the open event roulette the one that leads to the jackpot, and takes it.</summary>
    public PopupEventJackpot SpinToJackpot()
    {
        User.EvtRouletteData.JackPotCheckCnt = Define.Value("jackpot_chance_roulette_count") - 1;
        Driver.ClickWhenReady("runBtn");
        Driver.ClickWhenReady("skipBtn");
        return WaitFor<PopupEventJackpot>();
    }
}
