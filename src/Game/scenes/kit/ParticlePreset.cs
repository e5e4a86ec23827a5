using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// The tuning of one particle effect as data. Every setting defaults to the engine's own default, so a preset
/// names only what it changes. Lengths are world units, times game seconds, angles degrees (0 = +x, 90 = up).
/// </summary>
public sealed record ParticlePreset
{
    /// <summary>Sprite path of the particle image; the engine's soft dot when null.</summary>
    public string? Sprite { get; init; }

    /// <summary>Seconds of one cycle; bursts repeat each cycle when looping.</summary>
    public float Duration { get; init; } = 1f;

    public bool Looping { get; init; } = true;

    public bool PlayOnAwake { get; init; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; init; } = 10f;

    /// <summary>Bursts within a cycle: (time in the cycle, count).</summary>
    public IReadOnlyList<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>Seconds a particle lives, random between the bounds.</summary>
    public (float Min, float Max) Lifetime { get; init; } = (1f, 1f);

    /// <summary>Start speed in units per second, random between the bounds.</summary>
    public (float Min, float Max) Speed { get; init; } = (2f, 2f);

    /// <summary>Start diameter in world units, random between the bounds.</summary>
    public (float Min, float Max) Size { get; init; } = (0.2f, 0.2f);

    /// <summary>Each particle starts with a random colour between these two.</summary>
    public (Color A, Color B) StartColor { get; init; } = (Color.White, Color.White);

    /// <summary>Size multiplier at birth and at death (linear in between).</summary>
    public (float Start, float End) SizeOverLife { get; init; } = (1f, 1f);

    /// <summary>Colour multiplier at birth and at death (an end alpha of 0 fades out).</summary>
    public (Color Start, Color End) ColorOverLife { get; init; } = (Color.White, Color.White);

    /// <summary>Rotation speed in degrees per second, random in ±this.</summary>
    public float SpinMax { get; init; }

    /// <summary>Multiple of 9.81 units/s² pulling down.</summary>
    public float Gravity { get; init; }

    /// <summary>Velocity damping per second (0 = none).</summary>
    public float Drag { get; init; }

    /// <summary>Radius of the circle particles start in; 0 emits from the centre.</summary>
    public float ShapeRadius { get; init; } = 1f;

    public bool EmitFromEdge { get; init; }

    /// <summary>Width of the arc of directions, centred on <see cref="ArcCenter"/>.</summary>
    public float Arc { get; init; } = 360f;

    public float ArcCenter { get; init; } = 90f;

    public int MaxParticles { get; init; } = 1000;

    public bool SimulateLocal { get; init; }

    public string SortingLayer { get; init; } = SortingLayers.Default;

    public int SortingOrder { get; init; }

    /// <summary>Soft round particles drifting up: steam, smoke, flour dust.</summary>
    public static ParticlePreset Steam { get; } = new()
    {
        Sprite = KitchenBackdropArt.SoftDot,
        EmissionRate = 6,
        Lifetime = (1.2f, 2f),
        Speed = (0.4f, 0.9f),
        Size = (0.5f, 0.9f),
        SizeOverLife = (0.6f, 1.8f),
        ColorOverLife = (new Color(1, 1, 1, 0.55f), new Color(1, 1, 1, 0)),
        ShapeRadius = 0.6f,
        Arc = 50,
        ArcCenter = 90,
        SortingLayer = "Effects",
    };

    /// <summary>The burner's flames under a pan, lit by the fire switch (not playing at first).</summary>
    public static ParticlePreset StoveFlame { get; } = new()
    {
        Sprite = KitchenBackdropArt.FlameDrop,
        PlayOnAwake = false,
        ShapeRadius = 1f,
        Arc = 170,
        ArcCenter = 90,
        Lifetime = (0.35f, 0.6f),
        SizeOverLife = (1f, 0.3f),
        StartColor = (new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.15f)),
        ColorOverLife = (Color.White, new Color(1f, 0.3f, 0.1f, 0f)),
        SortingOrder = 5,
    };

    /// <summary>Adds a particle system tuned by the preset to an object (an object template's root, say).</summary>
    public ParticleSystem AddTo(SceneObject obj)
    {
        var ps = obj.AddComponent<ParticleSystem>();
        ApplyTo(ps);
        return ps;
    }

    /// <summary>Sets every setting of the preset on a particle system.</summary>
    public void ApplyTo(ParticleSystem ps)
    {
        if (Sprite != null)
        {
            ps.Sprite = ArtCatalog.GetSprite(Sprite);
        }

        ps.Duration = Duration;
        ps.Looping = Looping;
        ps.PlayOnAwake = PlayOnAwake;
        ps.EmissionRate = EmissionRate;
        ps.Bursts.Clear();
        foreach (var burst in Bursts)
        {
            ps.Bursts.Add(burst);
        }

        ps.StartLifetimeMin = Lifetime.Min;
        ps.StartLifetimeMax = Lifetime.Max;
        ps.StartSpeedMin = Speed.Min;
        ps.StartSpeedMax = Speed.Max;
        ps.StartSizeMin = Size.Min;
        ps.StartSizeMax = Size.Max;
        ps.StartColor = StartColor.A;
        ps.StartColor2 = StartColor.B;
        ps.SizeOverLifeStart = SizeOverLife.Start;
        ps.SizeOverLifeEnd = SizeOverLife.End;
        ps.ColorOverLifeStart = ColorOverLife.Start;
        ps.ColorOverLifeEnd = ColorOverLife.End;
        ps.SpinMax = SpinMax;
        ps.GravityModifier = Gravity;
        ps.Drag = Drag;
        ps.ShapeRadius = ShapeRadius;
        ps.EmitFromEdge = EmitFromEdge;
        ps.Arc = Arc;
        ps.ArcCenter = ArcCenter;
        ps.MaxParticles = MaxParticles;
        ps.SimulateLocal = SimulateLocal;
        ps.SortingLayerName = SortingLayer;
        ps.SortingOrder = SortingOrder;
    }
}
