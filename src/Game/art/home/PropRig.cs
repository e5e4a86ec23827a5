using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art.home;

/// <summary>Builds a small prop skeleton (a few sprites on bones) with an "Idle" loop, drawn on the background layer.</summary>
internal static class PropRig
{
    public static SkeletalAnimation Make(string name, SceneObject? parent, Vector3 position, SkeletonData data, int order, float scale = 1f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var skeleton = obj.AddComponent<SkeletalAnimation>().Setup(data);
        skeleton.SortingLayerName = Shapes.BackLayer;
        skeleton.SortingOrder = order;
        skeleton.AutoPlay = "Idle";
        return skeleton;
    }

    /// <summary>Sprites placed on their own bones, in draw order: (bone, parent bone or null, position, sprite).</summary>
    public static SkeletonBuilder Parts(string name, params (string Bone, string? Parent, float X, float Y, string Sprite)[] parts)
    {
        var b = new SkeletonBuilder(name);
        foreach (var p in parts)
        {
            b.Bone(p.Bone, p.Parent, p.X, p.Y);
        }

        foreach (var p in parts)
        {
            if (p.Sprite.Length > 0)
            {
                b.Slot(p.Bone, p.Bone, p.Sprite);
            }
        }

        return b;
    }

    /// <summary>An "Idle" loop rocking one bone by ±<paramref name="degrees"/>.</summary>
    public static SkeletonBuilder Sway(this SkeletonBuilder b, string bone, float seconds, float degrees) =>
        b.Animation("Idle", seconds, a => a.PlayTimes(0).Rotate(bone, Ease.InOutSine, (0, -degrees), (seconds / 2, degrees), (seconds, -degrees)));
}
