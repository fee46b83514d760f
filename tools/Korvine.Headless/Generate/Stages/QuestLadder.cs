using Korvine.Game;

namespace Korvine.Tools;

/// <summary>
/// The quests of a stage that money alone completes. Each is a rung: what a player has reached who upgrades every room
/// until its next level costs a certain price, and that price rises from rung to rung up to the stage's final level.
/// </summary>
internal sealed class QuestLadder(StagePlan stage)
{
    private const double FirstRungPrice = 35;

    /// <summary>Below 1 the rungs lie closer towards the top, where each doubling of the income takes longer.</summary>
    private const double RungSpacing = 0.8;

    /// <summary>A money quest asks for about this many upgrades' worth.</summary>
    private const int UpgradesPerMoneyQuest = 12;

    private const double Growth = Economy.PriceGrowth / 100.0;

    private readonly List<QuestGoal> goals = [];

    private int Money => ModeData.MoneyIdxOf(stage.IsEvent);

    /// <summary>The last three rungs are equally high, because each completed side quest excuses one rung.</summary>
    public IReadOnlyList<QuestGoal> Build(int rungs)
    {
        Func<double, QuestGoal>[] kinds =
        [
            price => Level(0, price),
            price => Level(NewestLayer(price), price),
            price => MoneyGoal(QuestKind.Earn, price),
            NewestRoomSlots,
            price => Level(stage.TruckLayer, price),
            price => Level(NewestLayer(price), price),
            price => MoneyGoal(QuestKind.Spend, price),
            price => new(QuestKind.TotalSlots, 0, WorkLayers.Sum(layer => ExtraSlots(layer, price))),
            TotalLevels,
        ];
        QuestGoal[] summit =
        [
            new(QuestKind.RoomLevel, stage.RoomAt(stage.Rooms.Count), stage.FinalLevel),
            TotalLevels(PriceAt(1)),
            MoneyGoal(QuestKind.Earn, 2 * PriceAt(1)),
        ];

        int next = 0;
        for (int rung = 0; rung < rungs - summit.Length; rung++)
        {
            double price = PriceAt((double)rung / (rungs - summit.Length));
            QuestGoal goal;
            do
                goal = kinds[next++ % kinds.Length](price);
            while (!IsNews(goal));
            goals.Add(goal);
        }

        return [.. goals, .. summit];
    }

    /// <summary>The upgrade price at a height of the ladder from 0 to 1, before the stage's price scale.</summary>
    public double PriceAt(double height)
    {
        double top = stage.FirstPrice(stage.Rooms.Count) * Math.Pow(Growth, stage.FinalLevel - 1);
        return FirstRungPrice * Math.Pow(top / FirstRungPrice, Math.Pow(height, RungSpacing));
    }

    private IEnumerable<int> WorkLayers => Enumerable.Range(1, stage.Rooms.Count);

    private static int Tidy(int level) => level < 10 ? level : level / 5 * 5;

    /// <summary>Money is counted anew by each quest; any other goal must ask for more than the stage already has.</summary>
    private bool IsNews(QuestGoal goal) => goal.Kind is QuestKind.Earn or QuestKind.Spend
        || goal.Target > goals.Where(earlier => (earlier.Kind, earlier.Subject) == (goal.Kind, goal.Subject))
            .Select(earlier => earlier.Target).DefaultIfEmpty(goal.Kind == QuestKind.RoomLevel ? 1 : 0).Max();

    private int LevelAt(int layer, double price) =>
        Math.Max(1, 1 + (int)Math.Log(price / stage.FirstPrice(layer), Growth));

    private double OpeningPrice(int layer) => Economy.OpeningPrice * stage.Layers.Build(layer);

    private int NewestLayer(double price) => WorkLayers.LastOrDefault(layer => LevelAt(layer, price) >= 3, 1);

    /// <summary>A slot adds far more than a level does, so a player saves several upgrades' worth for it.</summary>
    private int ExtraSlots(int layer, double price) =>
        Economy.SlotPrices.Count(percent => OpeningPrice(layer) * percent / 100 <= 5 * price);

    private QuestGoal Level(int layer, double price) =>
        new(QuestKind.RoomLevel, stage.RoomAt(layer), Tidy(LevelAt(layer, price)));

    private QuestGoal TotalLevels(double price) =>
        new(QuestKind.TotalLevels, 0, Tidy(Enumerable.Range(0, stage.TruckLayer + 1).Sum(layer => LevelAt(layer, price))));

    private QuestGoal NewestRoomSlots(double price)
    {
        int layer = WorkLayers.LastOrDefault(layer => ExtraSlots(layer, price) > 0, 1);
        return new(QuestKind.RoomSlots, stage.RoomAt(layer), ExtraSlots(layer, price));
    }

    private QuestGoal MoneyGoal(QuestKind kind, double price) =>
        new(kind, Money, Amount.Round(UpgradesPerMoneyQuest * price * stage.PriceScale));
}
