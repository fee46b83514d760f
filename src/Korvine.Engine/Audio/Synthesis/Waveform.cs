namespace Korvine.Engine;

/// <summary>A looped table that can be read at any pitch: a sine, or a band of noise around that pitch.</summary>
internal sealed class Waveform
{
    private static readonly Lazy<Waveform> sine = new(MakeSine);
    private static readonly Lazy<Waveform> noise = new(MakeNoise);

    private readonly float[] table;
    private readonly int samplesPerCycle;

    private Waveform(float[] table, int samplesPerCycle) => (this.table, this.samplesPerCycle) = (table, samplesPerCycle);

    public static Waveform Sine => sine.Value;

    public static Waveform Noise => noise.Value;

    /// <summary>Adds the wave to <paramref name="output"/>, moving evenly between two phases (in cycles) and levels.</summary>
    public void Add(Span<float> output, double fromPhase, double toPhase, float fromLevel, float toLevel)
    {
        int mask = table.Length - 1;
        double at = fromPhase * samplesPerCycle % table.Length;
        double step = (toPhase - fromPhase) * samplesPerCycle / output.Length;
        float level = fromLevel;
        float levelStep = (toLevel - fromLevel) / output.Length;
        foreach (ref float sample in output)
        {
            int index = (int)at;
            float before = table[index & mask];
            sample += level * (before + (table[(index + 1) & mask] - before) * (float)(at - index));
            at += step;
            level += levelStep;
        }
    }

    private static Waveform MakeSine()
    {
        const int Size = 2048;
        return new Waveform([.. Enumerable.Range(0, Size).Select(i => MathF.Sin(MathF.Tau * i / Size))], Size);
    }

    private static Waveform MakeNoise()
    {
        const int SamplesPerCycle = 32;
        float tuning = MathF.Tau / SamplesPerCycle;
        var random = new Random(1);
        float[] table = [.. Enumerable.Range(0, 1 << 18).Select(_ => random.NextSingle() - 0.5f)];

        // A band-pass, then a low-pass against hiss; each is warmed up on the table's end so that the loop has no step.
        for (int pass = 0; pass < 2; pass++)
        {
            float low = 0, band = 0;
            for (int i = -1024; i < table.Length; i++)
            {
                low += tuning * band;
                band += tuning * (table[i & (table.Length - 1)] - low - 1.2f * band);
                if (i >= 0)
                    table[i] = pass == 0 ? band : low;
            }
        }

        float scale = 0.4f / MathF.Sqrt(table.Average(sample => sample * sample));
        return new Waveform(Array.ConvertAll(table, sample => sample * scale), SamplesPerCycle);
    }
}
