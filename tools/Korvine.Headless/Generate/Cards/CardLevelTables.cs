using Korvine.Game;

namespace Korvine.Tools;

/// <summary>
/// What each level of a card gives and asks. A better grade gives more, costs more hotdogs and needs fewer copies.
/// </summary>
public sealed class CardLevelTables : ITableGenerator
{
    private static readonly Grade[] grades =
    [
        new(1, Value: new(130, 10), Cost: new(90, -2), Speed: new(95, -2), Power: new(800, 200), Hotdogs: 10, Copies: 1),
        new(2, Value: new(160, 15), Cost: new(70, -3), Speed: new(75, -3), Power: new(1000, 250), Hotdogs: 15, Copies: 0.6),
        new(3, Value: new(200, 25), Cost: new(55, -2), Speed: new(60, -2), Power: new(1500, 350), Hotdogs: 25, Copies: 0.25),
        new(4, Value: new(300, 40), Cost: new(40, -2), Speed: new(45, -2), Power: new(2000, 500), Hotdogs: 40, Copies: 0.1),
    ];

    public IEnumerable<GeneratedTable> Generate() =>
    [
        Levels("CardUpgrade_Value", "bonus_value", grade => grade.Value),
        Levels("CardUpgrade_Cost", "bonus_value", grade => grade.Cost),
        Levels("CardUpgrade_Speed", "bonus_value", grade => grade.Speed),
        Levels("CardUpgrade_Mini", "power_value", grade => grade.Power),
    ];

    private static GeneratedTable Levels(string name, string column, Func<Grade, Line> bonus)
    {
        var table = new GeneratedTable(name, $"grade,level,{column},upgrade_cost,need_card_count");
        foreach (Grade grade in grades)
        {
            for (int level = 1; level <= Config.MAX_MANAGER_LEVEL; level++)
                table.Add(grade.Number, level, bonus(grade).At(level), grade.HotdogsAt(level), grade.CopiesAt(level));
        }

        return table;
    }

    private sealed record Grade(int Number, Line Value, Line Cost, Line Speed, Line Power, int Hotdogs, double Copies)
    {
        public int HotdogsAt(int level) => Hotdogs * (1 + EarlierLevels(level));

        // Copies are held, not spent, so each level must ask for at least one more than the last.
        public int CopiesAt(int level) => level + (int)(Copies * EarlierLevels(level));

        private static int EarlierLevels(int level) => level * (level - 1) / 2;
    }
}
