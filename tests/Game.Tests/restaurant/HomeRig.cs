/*
 * Builds the minimal scene pieces that tests put together by hand in place of the game's real art
 * and scenes. Each helper adds components to an object and returns the main one, ready to be
 * assigned to a field, while EmptyScene registers a loadable scene by name.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.Tests.restaurant;

/// <summary>Small scene pieces the street and restaurant tests share: a camera, skeletons with named clips, tap boxes.</summary>
internal static class HomeRig
{
    public static Camera MainCamera(float x = 0f)
    {
        var obj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        obj.Transform.Position = new Vector3(x, 0f, -10f);
        return obj.AddComponent<Camera>();
    }

    /// <summary>A one-bone skeleton whose animations have the given lengths (seconds).</summary>
    public static SkeletalAnimation Skeleton(SceneObject obj, params (string Name, float Seconds)[] clips)
    {
        var b = new SkeletonBuilder(obj.Name + "骨骼").Bone("root");
        foreach (var (name, seconds) in clips)
        {
            // The second key sits at the clip's end, which gives the animation its length; the
            // small turn itself is not what the tests look at.
            b.Animation(name, seconds, a => a.Rotate("root", (0f, 0f), (seconds, 5f)));
        }

        return obj.AddComponent<SkeletalAnimation>().Setup(b.Build());
    }

    public static BoxCollider2D TapBox(SceneObject obj, float w = 2f, float h = 3f)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        return box;
    }

    public static PolygonCollider2D TapPolygon(SceneObject obj, float w = 2f, float h = 3f)
    {
        var poly = obj.AddComponent<PolygonCollider2D>();
        // Corners in order around the object's origin: 2 by 3 gives (-1, -1.5), (1, -1.5), (1,
        // 1.5), (-1, 1.5).
        poly.SetPoints(new[] { new Vector2(-w / 2, -h / 2), new Vector2(w / 2, -h / 2), new Vector2(w / 2, h / 2), new Vector2(-w / 2, h / 2) });
        return poly;
    }

    /// <summary>
    /// Holds just a tagged camera, enough for a move to this scene to succeed and be seen by its
    /// name.
    /// </summary>
    public static void EmptyScene(string name) => SceneManager.Register(name, _ => new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(), "test");
}
