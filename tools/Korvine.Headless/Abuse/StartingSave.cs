/*
 * Brings a headless game to a random starting position. Prepare either starts it plainly or jumps
 * to a stage that suits the kind, furnishes it and restarts; for InEvent it then enters the event,
 * furnishes that too and moves it close to the jackpot. Every choice is drawn from the one Random
 * passed in, so adding, removing or reordering draws changes what a given seed produces.
 */
using Korvine.Game;
using Qor;

namespace Korvine.Tools;

/// <summary>How far the player has come when a run begins.</summary>
public enum StartingSave
{
    /// <summary>
    /// The only kind that keeps the tutorials and is given nothing.
    /// </summary>
    New,
    Middle,
    Late,
    InEvent,
}

public static class StartingSaveExtension
{
    /// <summary>
    /// Each balance draws from these on its own, so a player may be rich in one currency and have
    /// none of another.
    /// </summary>
    private static readonly int[] fortunes = [0, 40, 3000, 200_000];

    /// <summary>Starts a game on a random save of this kind.</summary>
    public static void Prepare(this StartingSave kind, HeadlessGame game, Random random)
    {
        if (kind == StartingSave.New)
        {
            game.Start();
            return;
        }

        game.StartPastTutorials();
        int last = Define.Value("max_available_stage");
        // The upper bounds are exclusive. With last = 50, Middle draws 2 to 24, InEvent 12 to 49,
        // and Late 25 to 59 cut down to 50, which makes the last stage itself likely: 10 draws of
        // 35. Middle needs last to be at least 4, or Next throws.
        int stage = kind switch
        {
            StartingSave.Middle => random.Next(2, last / 2),
            StartingSave.Late => Math.Min(random.Next(last / 2, last + last / 5), last),
            _ => random.Next(last / 4, last),
        };
        Furnish(game.JumpToStage(stage), random);
        game.Restart();
        if (kind == StartingSave.InEvent)
            NearJackpot(Furnish(game.EnterEvent(), random), random);
    }

    // A few spins of the event roulette away from the jackpot, with coins for them, and sometimes tickets to try it again.
    private static void NearJackpot(HeadlessGame game, Random random)
    {
        // With a count of 50 this gives 47, 48 or 49, so it stays below the count.
        User.EvtRouletteData.JackPotCheckCnt = Define.Value("jackpot_chance_roulette_count") - 1 - random.Next(3);
        User.Save(SaveDataType.EventRouletteData);
        User.SetReward(Config.RewardType.Currency, Config.EVENT_ROULETTE_COIN_IDX, 2000, refreshHUD: true);
        User.SetReward(Config.RewardType.Item, Config.JACKPOT_TICKET, random.Next(3), refreshHUD: true);
        game.Host.Step();
    }

    /// <summary>
    /// Returns the game so that calls can be chained. Rooms are built only outside the event.
    /// </summary>
    private static HeadlessGame Furnish(HeadlessGame game, Random random)
    {
        if (!GameRoot.isEventMode)
        {
            // A room takes a second manager from the stage that opens the slot. The draw below
            // adds one because its bound is exclusive: 0 to 2 managers for two places.
            int places = User.StageIdx.Value < ContentsOpen.Stage("jailer_2nd_slot") ? 1 : 2;
            game.BuildUp(workRooms: random.Next(1, 8), level: random.Next(1, 30), managers: random.Next(places + 1));
        }

        // Gives about a third of the existing cards. The filter runs lazily, so its draws
        // alternate with those for level and spares; listing the cards first would change the
        // outcome of a seed.
        foreach (CardData card in Tables.Get<Card>().DataList.Where(card => Exists(card) && random.Next(3) == 0))
            game.GiveCard(card.idx, level: random.Next(1, 4), spare: random.Next(200));

        // From a hundred up to 10 to the power of 89, to cover small and huge numbers alike.
        User.EarnMoney(BigInteger.Pow(10, random.Next(2, 90)));
        User.EarnCash(Fortune());
        User.EarnHotDog(Fortune());
        User.EarnMiniCoin(Fortune());
        User.SetReward(Config.RewardType.Currency, User.Mode.RouletteCoinIdx, Fortune(), refreshHUD: true);
        User.RefreshUICurrency();
        return game;

        int Fortune() => fortunes[random.Next(fortunes.Length)];

        static bool Exists(CardData card) => GameRoot.isEventMode
            ? card.ExistsInEvent(Tables.Get<EventInfo>().GetData(User.EventIdx.Value).theme)
            : card.ExistsInCampaign();
    }
}
