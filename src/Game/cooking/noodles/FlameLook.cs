using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>Makes a flame look as big as its emission radius: more and larger flames on a wider burner.</summary>
public class FlameLook : Component
{
    public float baseRate = 45f;
    public float baseSize = 0.8f;

    private ParticleSystem? ps;

    protected override void OnFirstFrame() => ps = SceneObject.GetComponent<ParticleSystem>();

    protected override void OnFrame()
    {
        if (ps == null)
        {
            return;
        }

        var r = Math.Max(0.2f, ps.ShapeRadius);
        ps.EmissionRate = baseRate * r;
        ps.StartSizeMin = baseSize * (0.7f + (0.3f * r));
        ps.StartSizeMax = baseSize * (1f + (0.4f * r));
        ps.StartSpeedMin = 0.8f + (0.5f * r);
        ps.StartSpeedMax = 1.4f + (0.7f * r);
    }
}
