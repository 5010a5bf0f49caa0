using System.Numerics;
using Dayfarer.Engine.Rendering;
using Dayfarer.Engine.World.Rendering;

namespace Dayfarer.Engine.World.Particles;

/// <summary>
/// A small particle effect: bursts and a steady rate while playing, each particle living
/// <see cref="Lifetime"/> seconds, flying at a random speed inside a cone, pulled by gravity,
/// shrinking or growing and changing colour over its life. Drawn as soft dots in world units.
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private readonly List<Particle> _particles = [];
    private float _rateCarry;
    private float _played;

    public float RatePerSecond { get; set; }
    public int BurstCount { get; set; } = 12;
    public float Lifetime { get; set; } = 0.8f;
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>The cone's middle direction in degrees (0 = right, 90 = up) and its full width.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    public RgbaColor StartColor { get; set; } = RgbaColor.White;
    public RgbaColor EndColor { get; set; } = RgbaColor.White.WithAlpha(0);

    /// <summary>Seconds the rate emits after <see cref="Play"/>; 0 or less emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }
    public int ParticleCount => _particles.Count;

    /// <summary>A burst of <see cref="BurstCount"/> and, with a rate, emission for <see cref="Duration"/>.</summary>
    public void Play()
    {
        IsPlaying = true;
        _played = 0;
        _rateCarry = 0;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the living particles go too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _particles.Clear();
    }

    public void Emit(int count)
    {
        var random = Context.CosmeticRandom;
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = (Direction + ((random.NextFloat() - 0.5f) * Spread)) * (MathF.PI / 180f);
            var speed = MinSpeed + ((MaxSpeed - MinSpeed) * random.NextFloat());
            var (sin, cos) = MathF.SinCos(angle);
            _particles.Add(new Particle(new Vector2(origin.X, origin.Y), new Vector2(cos, sin) * speed, 0f));
        }
    }

    public override WorldBounds Bounds
    {
        get
        {
            var at = Transform.Position;
            if (_particles.Count == 0) return new WorldBounds(new Vector2(at.X, at.Y), Vector2.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in _particles)
            {
                min = Vector2.Min(min, p.Position);
                max = Vector2.Max(max, p.Position);
            }
            var pad = new Vector2(MathF.Max(StartSize, EndSize) / 2f);
            return WorldBounds.FromMinMax(min - pad, max + pad);
        }
    }

    public override void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        foreach (var p in _particles)
        {
            var t = Math.Clamp(p.Age / Lifetime, 0f, 1f);
            var colour = FadedTint(RgbaColor.Lerp(StartColor, EndColor, t));
            if (colour.A <= 0) continue;
            var size = StartSize + ((EndSize - StartSize) * t);
            context.Surface.FillCircle(context.ToSurface(p.Position), size * context.PixelsPerUnit / 2f, colour);
        }
    }

    protected override void OnRendererEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void Update()
    {
        var dt = Context.Time.DeltaTime;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            var age = p.Age + dt;
            if (age >= Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity + (Gravity * dt);
            _particles[i] = new Particle(p.Position + (velocity * dt), velocity, age);
        }
        if (!IsPlaying) return;
        _played += dt;
        if (Duration > 0 && _played >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _rateCarry += RatePerSecond * dt;
        var whole = (int)_rateCarry;
        _rateCarry -= whole;
        if (whole > 0) Emit(whole);
    }

    private readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Age);
}
