/*
 * Creates particles over time and turns the live ones into quads. Simulate calls EmitFor before it
 * ages particles, so a new particle already moves in the step that spawned it. EmitFor works out
 * how many are due from the rate and the bursts, and Emit calls Spawn for each. Live particles
 * fill the first count slots of the shared array, which Spawn appends to and Collect reads.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>Emission and drawing of <see cref="ParticleSystem"/>.</summary>
public sealed partial class ParticleSystem
{
    protected internal override void Collect(RenderQueue queue, Camera camera)
    {
        if (count == 0)
        {
            return;
        }

        var sprite = Sprite;
        var tex = sprite?.Texture ?? BuiltinTextures.SoftDot;
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        var aspect = sprite != null && sprite.Rect.Width > 0 ? sprite.Rect.Height / sprite.Rect.Width : 1f;
        var key = new SortKey(SortingLayerIndex, SortingOrder, Transform.Position.Z, Sequence);
        // The object's transform moves only the particle's centre; size and rotation ignore it.
        var local = SimulateLocal ? Transform.LocalToWorld : Matrix3x2.Identity;
        var material = MaterialOrNull;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
            var size = p.Size * (SizeOverLifeStart + ((SizeOverLifeEnd - SizeOverLifeStart) * t));
            var color = p.Color * Color.Lerp(ColorOverLifeStart, ColorOverLifeEnd, t);
            if (color.A <= 0.003f || size <= 0)
            {
                continue;
            }

            var centre = SimulateLocal ? Vector2.Transform(p.Position, local) : p.Position;
            var rad = p.Rotation * MathF.PI / 180f;
            var right = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (size / 2f);
            // A quarter turn of right, stretched by the image's height over width: size 1, no
            // rotation and aspect 2 give a quad 1 wide and 2 tall.
            var up = new Vector2(-right.Y, right.X) * aspect;
            queue.Add(tex, centre - right + up, centre + right + up, centre + right - up, centre - right - up, uvMin, uvMax, Rgba32.From(color), key, material);
        }
    }

    private void EmitFor(float dt)
    {
        cycleTime += dt;
        // The fraction carries over between steps, so low rates still emit: 10 per second at 0.016
        // s adds 0.16 a step, and the seventh step reaches 1.12, spawns one and keeps 0.12.
        emitDebt += EmissionRate * dt;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            // Catches up on repeats that fell due within a long step: time 0.5, interval 0.01 and
            // three cycles have fired twice by 0.515.
            while (burstDone[b] < Math.Max(1, burst.Cycles) && burst.Time + (burstDone[b] * burst.Interval) <= cycleTime)
            {
                Emit(burst.Count);
                burstDone[b]++;
            }
        }

        if (cycleTime >= Duration)
        {
            if (Looping)
            {
                // Subtracting rather than zeroing keeps the overshoot, so the cycle length doesn't
                // drift.
                cycleTime -= Duration;
                ResetBursts();
            }
            else
            {
                // Only emission ends here; Simulate goes on ageing the particles still alive.
                emitting = false;
                playing = false;
            }
        }

    }

    private void ResetBursts()
    {
        if (burstDone.Length != bursts.Count)
        {
            burstDone = new int[bursts.Count];
        }

        Array.Clear(burstDone);
    }

    private void Spawn()
    {
        if (count >= MaxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            // Doubles up to the cap; count is below MaxParticles here, so there is always room for
            // one more.
            Array.Resize(ref particles, Math.Min(MaxParticles, count * 2));
        }

        var angle = (ArcCenter + ((Next() - 0.5f) * Arc)) * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The square root spreads particles evenly over the disc's area; a plain random radius
        // would crowd the centre.
        var r = EmitFromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(Next());
        var origin = SimulateLocal ? Vector2.Zero : new Vector2(Transform.Position.X, Transform.Position.Y);
        ref var p = ref particles[count++];
        p.Position = origin + (dir * r);
        p.Velocity = dir * Lerp(StartSpeedMin, StartSpeedMax);
        p.Age = 0;
        // The minimum keeps the lifetime above zero, as Collect divides age by it.
        p.Lifetime = MathF.Max(0.001f, Lerp(StartLifetimeMin, StartLifetimeMax));
        p.Size = Lerp(StartSizeMin, StartSizeMax);
        p.Rotation = Next() * 360f;
        p.Spin = (Next() - 0.5f) * 2f * SpinMax;
        p.Color = Color.Lerp(StartColor, StartColor2, Next());
    }

    private float Lerp(float a, float b) => a + ((b - a) * Next());

    private float Next() => (float)random.NextDouble();
}
