/*
 * Builds catalog sprites and rising steam in one call and returns the component, so a caller can
 * tune it further. Each method makes a new object under the optional parent, places it and then
 * fills in the component; nothing is kept between calls. The position goes into the local
 * transform, so with a parent it is an offset from that parent, not a world position.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>Small helpers that keep scene builders reading like scene files.</summary>
public static class SceneArt
{
    /// <summary>A sprite object from the art catalog at a world position, layer and order.</summary>
    public static SpriteRenderer Sprite(string name, string art, Vector3 position, int order = 0, SceneObject? parent = null, string layer = SortingLayers.Default, float scale = 1f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(art);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>Soft round particles drifting up: steam, smoke.</summary>
    public static ParticleSystem Steam(string name, Vector3 position, SceneObject? parent = null, bool playOnAwake = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtCatalog.GetSprite("Art/Kitchen/SoftDot");
        ps.PlayOnAwake = playOnAwake;
        ps.EmissionRate = 6;
        ps.StartLifetimeMin = 1.2f;
        ps.StartLifetimeMax = 2f;
        ps.StartSpeedMin = 0.4f;
        ps.StartSpeedMax = 0.9f;
        ps.StartSizeMin = 0.5f;
        ps.StartSizeMax = 0.9f;
        // Each puff grows threefold, 0.6 to 1.8, while its alpha falls from 0.55 to 0, so it has
        // faded out by the time its life ends instead of popping away.
        ps.SizeOverLifeStart = 0.6f;
        ps.SizeOverLifeEnd = 1.8f;
        ps.ColorOverLifeStart = new Color(1, 1, 1, 0.55f);
        ps.ColorOverLifeEnd = new Color(1, 1, 1, 0);
        ps.ShapeRadius = 0.6f;
        // 50 degrees centred on 90 spans 65 to 115, a narrow upward fan.
        ps.Arc = 50;
        ps.ArcCenter = 90;
        ps.SortingLayerName = "Effects";
        return ps;
    }
}
