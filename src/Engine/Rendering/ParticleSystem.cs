using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Sprite particles emitted from a circle (radius settable while playing) at a rate per second and in bursts,
/// moving with a start speed outward from the centre, pulled by gravity, sized and coloured over their life.
/// Lengths are world units, times game seconds. Simulated in world space unless <see cref="SimulateLocal"/>.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private readonly List<ParticleBurst> bursts = new();
    private Particle[] particles = new Particle[64];
    private int[] burstDone = Array.Empty<int>();
    private int count;
    private float cycleTime;
    private float emitDebt;
    private bool playing;
    private bool emitting;
    private Random random;

    // Seeded from the game's random source, so a seeded run (tests, bots) emits the same particles every time.
    public ParticleSystem() => random = new Random(GameRandom.Range(0, int.MaxValue));

    /// <summary>Seconds of one cycle; bursts repeat each cycle when looping.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetimeMin { get; set; } = 1f;

    public float StartLifetimeMax { get; set; } = 1f;

    /// <summary>Sets both lifetime bounds.</summary>
    public float StartLifetime
    {
        get => StartLifetimeMax;
        set => StartLifetimeMin = StartLifetimeMax = value;
    }

    public float StartSpeedMin { get; set; } = 2f;

    public float StartSpeedMax { get; set; } = 2f;

    public float StartSpeed
    {
        get => StartSpeedMax;
        set => StartSpeedMin = StartSpeedMax = value;
    }

    /// <summary>Particle diameter in world units.</summary>
    public float StartSizeMin { get; set; } = 0.2f;

    public float StartSizeMax { get; set; } = 0.2f;

    public float StartSize
    {
        get => StartSizeMax;
        set => StartSizeMin = StartSizeMax = value;
    }

    /// <summary>Each particle starts with a random colour between these two.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color StartColor2 { get; set; } = Color.White;

    /// <summary>Rotation speed in degrees per second, random in ±this.</summary>
    public float SpinMax { get; set; }

    /// <summary>Multiple of 9.81 units/s² pulling down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IList<ParticleBurst> Bursts => bursts;

    /// <summary>Radius of the circle particles start in; 0 emits from the centre.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Emit only on the circle's rim.</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>Directions: an arc centred on <see cref="ArcCenter"/> degrees (0 = +x, 90 = up), this many degrees wide.</summary>
    public float Arc { get; set; } = 360f;

    public float ArcCenter { get; set; } = 90f;

    /// <summary>Size multiplier at birth and at death (linear in between).</summary>
    public float SizeOverLifeStart { get; set; } = 1f;

    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Colour multiplier at birth and at death (fade out with an end alpha of 0).</summary>
    public Color ColorOverLifeStart { get; set; } = Color.White;

    public Color ColorOverLifeEnd { get; set; } = Color.White;

    /// <summary>Velocity damping per second (0 = none, 1 = stops within about a second).</summary>
    public float Drag { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles ride along with the object instead of staying where they were emitted.</summary>
    public bool SimulateLocal { get; set; }

    /// <summary>The particle image; a soft white dot by default.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying => playing;

    /// <summary>Playing, or particles still alive after a stop.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        if (!playing)
        {
            cycleTime = 0;
            emitDebt = 0;
            ResetBursts();
        }

        playing = true;
        emitting = true;
    }

    /// <summary>Stops emitting; live particles finish their life unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear)
        {
            count = 0;
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Spawn();
        }
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds (the frame does this with game time).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        if (emitting)
        {
            EmitFor(dt);
        }

        var g = -9.81f * GravityModifier * dt;
        var damp = Drag > 0 ? MathF.Max(0f, 1f - (Drag * dt)) : 1f;
        var w = 0;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity.Y += g;
            p.Velocity *= damp;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            particles[w++] = p;
        }

        count = w;
    }

    protected internal override void OnFirstFrame()
    {
        if (PlayOnAwake && !playing)
        {
            Play();
        }
    }

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);
}
