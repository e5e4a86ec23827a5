using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// What the jar shows: the soaked beans give way to soy milk rising in the jar as the blending bar fills, and the blade spins
/// with the blender's charge. When the lid blows off, milk splashes out of the jar.
/// </summary>
public class BlendedMilkLook : Component
{
    /// <summary>Blade turns (as seen from the side) per second at full charge.</summary>
    public const float BladeTurnsAtFull = 4f;

    public MakeBean_Blender? blender;
    public SpriteRenderer? beans;
    public SpriteRenderer? milk;
    public Transform? blade;
    public ParticleSystem? splash;

    private float phase;
    private bool wasWaiting;

    protected override void OnFrame()
    {
        var progress = MakeBean_Progress.Instance;
        var t = progress.maxTime > 0 ? Math.Clamp(progress.curTime / progress.maxTime, 0f, 1f) : 0f;
        if (beans != null)
        {
            beans.Color = Color.White.WithAlpha(1f - (t * t));
        }

        if (milk != null)
        {
            milk.Color = Color.White.WithAlpha(MathF.Sqrt(t));
            milk.Transform.LocalScale = new Vector3(1f, 0.5f + (0.5f * t), 1f);
        }

        var waiting = blender is { state: framework.Common_Item.State.wait };
        if (waiting && !wasWaiting)
        {
            splash?.Play();
        }

        wasWaiting = waiting;
        if (blade != null && blender != null && blender.maxCharge > 0)
        {
            phase += blender.curCharge / blender.maxCharge * BladeTurnsAtFull * Time.DeltaTime * MathF.Tau;
            blade.LocalScale = new Vector3(MathF.Cos(phase), 1f, 1f);
        }
    }
}
