using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine;

/// <summary>
/// A small particle effect: on <see cref="Play"/> it emits a burst (and, while playing, a steady rate) of
/// particles from an ellipse of <see cref="ShapeScale"/> around its object, flying outward, falling with
/// gravity, fading and shrinking towards the end of their lives. It draws as quads: in the world on its
/// sorting layer, or inside a canvas through a <see cref="CanvasParticles"/> graphic on the same object.
/// Sizes, speeds and gravity are in the units of the object's parent space (world units, or canvas units).
/// </summary>
public sealed class ParticleEmitter : WorldRenderer
{
    private static Texture? s_dot;

    private Particle[] _particles = new Particle[32];
    private UniformGenerator _random;
    private float _playTime;
    private float _emitDebt;

    public ParticleEmitter()
    {
        // Each emitter draws its own sequence; seeding the shared generator makes a run repeatable.
        _random = new UniformGenerator(UniformGenerator.Shared.Range(int.MinValue, int.MaxValue));
    }

    /// <summary>The particle picture; none draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    /// <summary>Particles emitted at once on <see cref="Play"/> (the first burst).</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>Particles per second while playing, on top of the burst.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>How long one play emits, in seconds; a looping emitter starts over instead of stopping.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Runs on unscaled time, so it plays on while the game's time is slowed or stopped.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles stay where they were emitted when the object moves (a trail) instead of moving with it.</summary>
    public bool SimulateInWorld { get; set; }

    public Vector2 LifetimeRange { get; set; } = new(0.6f, 1.2f);

    public Vector2 SpeedRange { get; set; } = new(0.5f, 1.5f);

    public Vector2 SizeRange { get; set; } = new(0.1f, 0.2f);

    /// <summary>Multiplies every new particle's size.</summary>
    public float StartSizeMultiplier { get; set; } = 1f;

    /// <summary>The emission ellipse's width and height; particles start inside it and fly away from its centre.</summary>
    public Vector2 ShapeScale { get; set; } = new(1f, 1f);

    public Vector2 Gravity { get; set; }

    /// <summary>Degrees per second a particle may spin, either way.</summary>
    public float MaxSpin { get; set; } = 180f;

    /// <summary>Birth colours are picked between these two.</summary>
    public Color StartColorA { get; set; } = Color.White;

    public Color StartColorB { get; set; } = Color.White;

    /// <summary>Size at the end of a life, as a share of the birth size.</summary>
    public float EndSizeScale { get; set; } = 0.3f;

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles { get; set; } = 500;

    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Fixes the random sequence, so a test or a replay sees the same particles.</summary>
    public void Seed(int seed) => _random = new UniformGenerator(seed);

    /// <summary>Starts a play: emits the burst now and the rate over <see cref="Duration"/>.</summary>
    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Advances the effect by <paramref name="seconds"/>; the frame call does this with the frame's step.</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }
        // Age the live particles before emitting, so a particle born in this step starts at age 0.
        int alive = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            Particle p = _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }
            p.Velocity += Gravity * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.AngularVelocity * seconds;
            _particles[alive++] = p;
        }
        ParticleCount = alive;
        if (IsPlaying)
        {
            _playTime += seconds;
            _emitDebt += RatePerSecond * seconds;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
            if (_playTime >= Duration)
            {
                if (Loop)
                {
                    _playTime -= Duration;
                    Emit(BurstCount);
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
    }

    /// <summary>
    /// The quad of a live particle in the emitter's local plane (bottom-left, bottom-right, top-right, top-left),
    /// and its colour now: fading out over the last half of its life.
    /// </summary>
    public Color GetQuad(in Particle particle, Span<Vector2> corners)
    {
        float t = particle.Lifetime > 0f ? Math.Clamp(particle.Age / particle.Lifetime, 0f, 1f) : 1f;
        float half = 0.5f * particle.Size * (1f + (EndSizeScale - 1f) * t);
        Vector2 centre = SimulateInWorld ? ToLocal(particle.Position) : particle.Position;
        float radians = particle.Rotation * (MathF.PI / 180f);
        var x = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * half;
        var y = new Vector2(-x.Y, x.X);
        corners[0] = centre - x - y;
        corners[1] = centre + x - y;
        corners[2] = centre + x + y;
        corners[3] = centre - x + y;
        float fade = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        return particle.Color with { A = particle.Color.A * fade };
    }

    /// <summary>The picture particles are drawn with, and its part of the texture.</summary>
    public ITextureSource GetPicture(out Rect uv)
    {
        if (Sprite is not null)
        {
            uv = Sprite.UvRect;
            return Sprite.Texture;
        }
        uv = new Rect(0f, 0f, 1f, 1f);
        return s_dot ??= MakeDot();
    }

    internal override void AppendTo(DrawList list, Camera camera)
    {
        if (ParticleCount == 0)
        {
            return;
        }
        ITextureSource picture = GetPicture(out Rect uv);
        Span<Vector2> c = stackalloc Vector2[4];
        float z = Transform.Position.Z;
        foreach (ref readonly Particle particle in Particles)
        {
            Color color = GetQuad(particle, c);
            list.AddQuad(picture, Material, color,
                new DrawVertex(camera.WorldToScreen(Transform.TransformPoint(new Vector3(c[0], 0f)) with { Z = z }), new Vector2(uv.XMin, uv.YMin)),
                new DrawVertex(camera.WorldToScreen(Transform.TransformPoint(new Vector3(c[1], 0f)) with { Z = z }), new Vector2(uv.XMax, uv.YMin)),
                new DrawVertex(camera.WorldToScreen(Transform.TransformPoint(new Vector3(c[2], 0f)) with { Z = z }), new Vector2(uv.XMax, uv.YMax)),
                new DrawVertex(camera.WorldToScreen(Transform.TransformPoint(new Vector3(c[3], 0f)) with { Z = z }), new Vector2(uv.XMin, uv.YMax)));
        }
    }

    protected override bool DrawsInWorld => Transform is not RectTransform;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        Simulate(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);
    }

    private void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (count <= 0)
        {
            return;
        }
        if (ParticleCount + count > _particles.Length)
        {
            Array.Resize(ref _particles, Math.Max(ParticleCount + count, _particles.Length * 2));
        }
        for (int i = 0; i < count; i++)
        {
            float angle = _random.Range(0f, MathF.Tau);
            float distance = MathF.Sqrt(_random.Value());
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Vector2 start = direction * distance * ShapeScale * 0.5f;
            var particle = new Particle(
                SimulateInWorld ? ToWorld(start) : start,
                direction * _random.Range(SpeedRange.X, SpeedRange.Y),
                0f,
                MathF.Max(0.01f, _random.Range(LifetimeRange.X, LifetimeRange.Y)),
                _random.Range(SizeRange.X, SizeRange.Y) * StartSizeMultiplier,
                _random.Range(0f, 360f),
                _random.Range(-MaxSpin, MaxSpin),
                Color.Lerp(StartColorA, StartColorB, _random.Value()));
            _particles[ParticleCount++] = particle;
        }
    }

    private Vector2 ToWorld(Vector2 local)
    {
        Vector3 world = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(world.X, world.Y);
    }

    private Vector2 ToLocal(Vector2 world)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A 32 x 32 white disc with a soft edge, the default particle.</summary>
    private static Texture MakeDot()
    {
        const int size = 32;
        var dot = new Texture(size, size, "particle dot");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                dot.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp((1f - d) * 3f, 0f, 1f)));
            }
        }
        return dot;
    }
}
