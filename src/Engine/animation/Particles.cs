using System.Numerics;
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>The look and motion of particles. A pair is a range to draw from; directions are as seen, y down.</summary>
public sealed record ParticleEffect
{
    /// <summary>How many are born at once each time the emitter is shown.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }
    public (float Min, float Max) Seconds { get; init; } = (0.5f, 1);
    public (float Min, float Max) Speed { get; init; } = (40, 120);

    /// <summary>Degrees clockwise from straight up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public Vector2 Gravity { get; init; }
    public float StartSize { get; init; } = 10;
    public float EndSize { get; init; } = 2;
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    /// <summary>A square sprite in place of a dot. Of the colours it takes only the fading.</summary>
    public string? Sprite { get; init; }

    /// <summary>For sprites, in degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }
}

/// <summary>Emits particles from anywhere in its box: from a point, if it has no size. They move with the node.</summary>
public sealed class Particles : Node
{
    readonly List<Particle> alive = [];
    Random? random;
    Raster? raster;
    float owed;

    public Particles(ParticleEffect effect, string name = "")
        : base(name)
    {
        Effect = effect;
        IgnoresPointer = true;
        Attach(new Motion(this));
    }

    public ParticleEffect Effect { get; set; }

    /// <summary>Switches the steady stream; those already born live on.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Destroys the node once no particle is left and none is to come.</summary>
    public bool DestroyWhenDone { get; set; }

    public int Count => alive.Count;

    protected override bool DrawsWithinBox => false;

    public void Emit(int count)
    {
        // Its own generator, so that effects leave the game's random numbers alone.
        random ??= new Random((int)(Scene?.FrameCount ?? 0) ^ (int)(Position.X * 31 + Position.Y));
        for (var born = 0; born < count; born++)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Between(Effect.Direction)));
            var velocity = new Vector2(sine, -cosine) * Between(Effect.Speed);
            alive.Add(
                new(
                    new(random.NextSingle(), random.NextSingle()),
                    velocity,
                    Between(Effect.Spin),
                    Between(Effect.Seconds),
                    0
                )
            );
        }

        float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());
    }

    protected override void OnVisibleChanged()
    {
        alive.Clear();
        if (!Visible)
        {
            if (DestroyWhenDone)
                Destroy();
            return;
        }
        if (Effect.Sprite is { } name && Scene?.Sprites.Contains(name) == false)
            Scene.Problems.Report(ProblemKind.MissingSprite, $"\"{name}\" in {Path}");
        Emit(Effect.Burst);
    }

    protected override void Draw(DrawContext context)
    {
        var (state, box) = (context.State, context.Box);
        var sprite = Effect.Sprite is { } name ? Scene?.Sprites.Find(name) : null;
        var largest = Math.Max(Effect.StartSize, Effect.EndSize);
        var canvas = context.Canvas;
        foreach (var (birthplace, velocity, spin, seconds, age) in alive)
        {
            var place = birthplace * new Vector2(box.Width, box.Height) + (velocity + Effect.Gravity * age / 2) * age;
            var size = float.Lerp(Effect.StartSize, Effect.EndSize, age / seconds);
            var color = Color.Lerp(Effect.StartColor, Effect.EndColor, age / seconds) * Tint;
            if (sprite == null)
            {
                canvas.DrawCircle(place.X, place.Y, size / 2, context.Paint(color));
                continue;
            }
            var pose =
                Matrix3x2.CreateScale(size / largest) * Matrix3x2.CreateRotation(float.DegreesToRadians(spin * age));
            context.At(state with { Transform = pose * Matrix3x2.CreateTranslation(place) * state.Transform }, box);
            var square = SKRect.Create(-largest / 2, -largest / 2, largest, largest);
            context.DrawPicture(sprite, square, Color.White.WithAlpha(color.A), ref raster);
        }
    }

    void Advance(float dt)
    {
        for (var index = 0; index < alive.Count; index++)
            alive[index] = alive[index] with { Age = alive[index].Age + dt };
        alive.RemoveAll(static particle => particle.Age >= particle.Seconds);
        var streaming = Emitting && Effect.PerSecond > 0;
        if (streaming)
        {
            owed += Effect.PerSecond * dt;
            Emit((int)owed);
            owed %= 1;
        }
        if (DestroyWhenDone && !streaming && alive.Count == 0)
            Destroy();
    }

    readonly record struct Particle(Vector2 Birthplace, Vector2 Velocity, float Spin, float Seconds, float Age);

    sealed class Motion(Particles particles) : Component
    {
        protected override void OnFrame(float dt) => particles.Advance(dt);
    }
}
