namespace Korvine.Engine;

/// <summary>A written symbol and the time it lasts, in bars.</summary>
internal readonly record struct Symbol(string Text, double Start, double End, SourceLine Where);

/// <summary>A row of bars. The symbols of a bar share it evenly; <c>_</c> holds the one before and <c>.</c> rests.</summary>
internal sealed class Staff
{
    private readonly List<Symbol> symbols = [];
    private readonly SourceLine where;

    /// <summary>Reads one line of bars or a list of such lines.</summary>
    public Staff(Yaml yaml)
    {
        where = yaml.Where;
        foreach (Yaml line in yaml.IsList ? yaml.Items : [yaml])
        {
            foreach (string bar in line.Text.Split('|'))
                AddBar(bar.Split(' ', StringSplitOptions.RemoveEmptyEntries), line.Where);
        }

        symbols.RemoveAll(symbol => symbol.Text == ".");
        if (Bars == 0)
            throw where.Error("expected at least one bar");
    }

    public int Bars { get; private set; }

    /// <summary>The symbols, repeated to fill a section.</summary>
    public IEnumerable<Symbol> Fill(int bars) => bars % Bars != 0
        ? throw where.Error($"{Bars} bars do not repeat evenly in a section of {bars}")
        : Enumerable.Range(0, bars / Bars).SelectMany(lap =>
            symbols.Select(symbol => symbol with { Start = symbol.Start + lap * Bars, End = symbol.End + lap * Bars }));

    private void AddBar(string[] texts, SourceLine line)
    {
        if (texts.Length == 0)
            throw line.Error("a bar is empty; write '.' for a rest");

        for (int i = 0; i < texts.Length; i++)
        {
            double end = Bars + (i + 1.0) / texts.Length;
            if (texts[i] != "_")
                symbols.Add(new Symbol(texts[i], Bars + (double)i / texts.Length, end, line));
            else if (symbols.Count > 0)
                symbols[^1] = symbols[^1] with { End = end };
            else
                throw line.Error("'_' has nothing before it to hold");
        }

        Bars++;
    }
}
