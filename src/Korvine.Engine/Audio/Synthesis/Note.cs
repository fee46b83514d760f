namespace Korvine.Engine;

/// <summary>
/// One sounding note. Its samples are a pure function of time, so any stretch of a clip can be made on demand and
/// nothing rendered is ever kept.
/// </summary>
internal sealed class Note
{
    // Pitch and level are worked out exactly this often, and joined by straight lines in between.
    private const int Segment = 64;
    private const float SixtyDecibels = 6.91f;
    private const float Inaudible = 0.00005f;
    private const float HighestFrequency = Mixer.SampleRate * 0.4f;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.45f;

    private readonly Instrument instrument;
    private readonly float frequency, finalFrequency, held, level, left, right, damping, seconds;

    /// <summary>A note that slides from one frequency to another in the <paramref name="held"/> seconds it is held.</summary>
    public Note(Instrument instrument, double start, float held, (float From, float To) hertz, float level, float pan)
    {
        (this.instrument, this.held, this.level) = (instrument, held, level);
        (frequency, finalFrequency) = hertz;
        (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);

        // As on a real bar or string, high notes die sooner. Decays are written for middle C.
        damping = MathF.Pow(frequency / 262, 0.3f);
        seconds = Math.Min(held + instrument.Release, instrument.Overtones.Max(DecayOf));
        Start = (long)Math.Round(start * Mixer.SampleRate);
        End = Start + (long)Math.Ceiling(seconds * Mixer.SampleRate);
    }

    public long Start { get; }

    public long End { get; }

    /// <summary>Adds the note's share of the stereo frames that begin at frame <paramref name="position"/>.</summary>
    public void Add(Span<float> stereo, long position)
    {
        Span<float> buffer = stackalloc float[Segment];
        long stop = Math.Min(End, position + stereo.Length / Mixer.Channels);
        for (long frame = Math.Max(Start, position); frame < stop; frame += Segment)
        {
            Span<float> mono = buffer[..(int)Math.Min(Segment, stop - frame)];
            Synthesise(mono, (double)(frame - Start) / Mixer.SampleRate);
            int at = (int)(frame - position) * Mixer.Channels;
            foreach (float sample in mono)
            {
                stereo[at++] += sample * left;
                stereo[at++] += sample * right;
            }
        }
    }

    private static float Ease(double progress)
    {
        float x = (float)Math.Clamp(progress, 0, 1);
        return x * x * (3 - 2 * x);
    }

    private void Synthesise(Span<float> mono, double from)
    {
        mono.Clear();
        double to = from + (double)mono.Length / Mixer.SampleRate;
        double fromPhase = PhaseAt(from), toPhase = PhaseAt(to);
        float fromLevel = EnvelopeAt(from), toLevel = EnvelopeAt(to);
        foreach (Overtone overtone in instrument.Overtones)
        {
            float highest = Math.Max(frequency, finalFrequency) * overtone.Ratio;
            float fall = -SixtyDecibels / DecayOf(overtone);
            float first = overtone.Level * MathF.Exp(fall * (float)from);
            if (highest > HighestFrequency || first * level < Inaudible)
                continue;

            float last = overtone.Level * MathF.Exp(fall * (float)to);

            // Each note reads its own stretch of the noise, or repeated strokes would sound like a machine.
            (Waveform wave, long offset) = overtone.IsNoise ? (Waveform.Noise, Start) : (Waveform.Sine, 0);
            wave.Add(
                mono, offset + fromPhase * overtone.Ratio, offset + toPhase * overtone.Ratio, first * fromLevel, last * toLevel);
        }
    }

    private float DecayOf(Overtone overtone) => overtone.IsNoise ? overtone.Decay : overtone.Decay / damping;

    private float EnvelopeAt(double time)
    {
        float release = Ease((seconds - time) / Math.Min(instrument.Release, Math.Max(seconds - held, seconds / 4)));
        return level * Ease(time / instrument.Attack) * release * release;
    }

    // The cycles completed so far: the integral of the frequency.
    private double PhaseAt(double time)
    {
        double phase = frequency * time;
        if (finalFrequency != frequency)
        {
            double rate = Math.Log(finalFrequency / (double)frequency) / held;
            phase = frequency * (Math.Exp(rate * Math.Min(time, held)) - 1) / rate + finalFrequency * Math.Max(0, time - held);
        }

        if (instrument.Vibrato == 0)
            return phase;

        double swing = frequency * instrument.Vibrato * Math.Log(2) / 12 * Ease(time / VibratoOnset);
        return phase + swing * Math.Sin(Math.Tau * VibratoRate * time) / (Math.Tau * VibratoRate);
    }
}
