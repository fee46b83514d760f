namespace Korvine.Engine;

/// <summary>The echo of a small room: the sound is smeared, then circles through four delays that feed each other.</summary>
internal sealed class Room
{
    private const float Wet = 0.16f;
    private const float Feedback = 0.74f;
    private const float Smear = 0.6f;
    private const float Brightness = 0.45f;
    private const float BassCut = 0.03f;

    // Keeps a dying echo out of the denormal range, where arithmetic is many times slower.
    private const float Floor = 1e-18f;

    // Prime lengths, so that the echoes do not pile up on one pitch.
    private readonly Delay[] diffusers = [new(139), new(367), new(557)];
    private readonly Delay a = new(1327), b = new(1699), c = new(2053), d = new(2503);
    private Vector4 echo;
    private float bass;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            float input = Diffuse((stereo[i] + stereo[i + 1]) / 2);
            echo += (new Vector4(a.Oldest, b.Oldest, c.Oldest, d.Oldest) - echo) * Brightness;
            Vector4 back = echo * (Feedback / 2);
            a.Push(input + back.X + back.Y + back.Z + back.W);
            b.Push(input + back.X - back.Y + back.Z - back.W);
            c.Push(input + back.X + back.Y - back.Z - back.W);
            d.Push(input + back.X - back.Y - back.Z + back.W);
            stereo[i] += Wet * (echo.X - echo.Z);
            stereo[i + 1] += Wet * (echo.Y - echo.W);
        }
    }

    private float Diffuse(float sample)
    {
        // Low notes would only turn to mud.
        bass += (sample + Floor - bass) * BassCut;
        sample += Floor - bass;
        foreach (Delay diffuser in diffusers)
        {
            float stored = sample + Floor + Smear * diffuser.Oldest;
            sample = diffuser.Oldest - Smear * stored;
            diffuser.Push(stored);
        }

        return sample;
    }

    private sealed class Delay(int frames)
    {
        private readonly float[] samples = new float[frames];
        private int at;

        public float Oldest => samples[at];

        public void Push(float sample)
        {
            samples[at] = sample;
            at = (at + 1) % samples.Length;
        }
    }
}
