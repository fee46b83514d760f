using System.Runtime.InteropServices;

namespace Korvine.Engine;

/// <summary>
/// Throws sprites from random points of the node's rectangle. A setting that is a range takes one number or
/// <c>[least, most]</c>. A <see cref="Canvas"/> on the node gives the particles a drawing order of their own.
/// </summary>
public sealed class Particles : Graphic, IAnimation
{
    private const float FadeInShare = 0.1f;
    private const float FadeOutShare = 0.35f;

    private readonly List<Particle> alive = [];
    private float secondsLeft;
    private float owed;

    [Setting(Main = true)]
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these; white without any.</summary>
    [Setting]
    public Color[] Colors { get; set; } = [];

    /// <summary>Particles at the start of each <see cref="Play"/>.</summary>
    [Setting]
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Setting]
    public float Rate { get; set; }

    /// <summary>How long <see cref="Rate"/> lasts; 0 for as long as the emitter plays.</summary>
    [Setting]
    public float Duration { get; set; }

    [Setting]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds, as a range.</summary>
    [Setting]
    public Vector2 Life { get; set; } = Vector2.One;

    /// <summary>Pixels a second, as a range.</summary>
    [Setting]
    public Vector2 Speed { get; set; } = new(100, 200);

    /// <summary>Degrees from the right, as a range.</summary>
    [Setting]
    public Vector2 Angle { get; set; } = new(0, 360);

    /// <summary>Width in pixels, as a range.</summary>
    [Setting]
    public Vector2 Size { get; set; } = new(24, 40);

    /// <summary>Degrees a second, as a range.</summary>
    [Setting]
    public Vector2 Spin { get; set; }

    /// <summary>The size at the end of a life, as a share of the first.</summary>
    [Setting]
    public float EndScale { get; set; } = 1;

    /// <summary>Downward pull, in pixels a second squared.</summary>
    [Setting]
    public float Gravity { get; set; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    [Setting]
    public float Drag { get; set; }

    /// <summary>Holds <see cref="Rate"/> back without ending the play.</summary>
    [Setting]
    public bool Emits { get; set; } = true;

    public bool IsPlaying => secondsLeft > 0 || alive.Count > 0;

    public void Play()
    {
        secondsLeft = Rate <= 0 ? 0 : Duration > 0 ? Duration : float.PositiveInfinity;
        for (int i = 0; i < Burst; i++)
            Emit();
        Scene.Animations.Add(this);
    }

    /// <summary>Throws one particle from a world point, without moving those that are in the air.</summary>
    public void EmitAt(Vector2 point)
    {
        Emit(Node.ToLocal(point));
        Scene.Animations.Add(this);
    }

    /// <summary>Emits no more. What is in the air lives on.</summary>
    public void Stop() => secondsLeft = 0;

    bool IAnimation.Tick()
    {
        float delta = Time.Delta;
        float slowing = MathF.Exp(-Drag * delta);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Age += delta;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
        if (secondsLeft > 0 && Emits)
        {
            for (owed += Rate * delta; owed >= 1; owed--)
                Emit();
        }

        secondsLeft -= delta;
        return IsRunning && IsPlaying;
    }

    protected internal override void Draw(Painter painter)
    {
        Matrix3x2 world = painter.Transform;
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(alive))
        {
            float share = particle.Age / particle.Life;
            float alpha = Math.Min(1, Math.Min(share / FadeInShare, (1 - share) / FadeOutShare));
            Matrix3x2 local = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            local.Translation = particle.Position;
            painter.Transform = local * world;
            Vector2 size = particle.Sprite.Size * (particle.Width * float.Lerp(1, EndScale, share) / particle.Sprite.Size.X);
            painter.Draw(particle.Sprite, Rect.Around(Vector2.Zero, size), Color * particle.Color * Color.White.WithAlpha(alpha));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
        else if (IsPlaying)
            Scene.Animations.Add(this);
    }

    protected override void OnDisable()
    {
        Stop();
        alive.Clear();
    }

    private static float Pick(Vector2 range) => float.Lerp(range.X, range.Y, Scene.CosmeticRandom.NextSingle());

    private void Emit(Vector2? from = null)
    {
        if (Sprites.Length == 0)
            return;

        Random random = Scene.CosmeticRandom;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Angle)));
        alive.Add(new Particle
        {
            Sprite = Sprites[random.Next(Sprites.Length)],
            Color = Colors.Length == 0 ? Color.White : Colors[random.Next(Colors.Length)],
            Position = from ?? Node.Rect.PointAt(new Vector2(random.NextSingle(), random.NextSingle())),
            Velocity = new Vector2(cos, sin) * Pick(Speed),
            Width = Pick(Size),
            Spin = Pick(Spin),
            Life = Pick(Life),
        });
    }

    private record struct Particle(
        Sprite Sprite, Color Color, Vector2 Position, Vector2 Velocity, float Width, float Spin, float Life, float Age);
}
