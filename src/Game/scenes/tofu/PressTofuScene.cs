/*
 * Sets up the tofu press scene: a mould with curd, a board above it and two weights to drag. Build
 * makes the press and hangs the weight slots on the board, then gives Mudjack_Cover three clips,
 * the slot markers and the water sprays. Clip derives the movement of board and curd from Steps,
 * each clip starting where the one before it ended. Weight ties every weight to the slot with the
 * same index, so the slots have to be made first.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.tofu;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.tofu;

/// <summary>
/// "压豆腐": the cover board comes down on the curd in its mould; each of the two weights dragged onto its
/// place on the board presses the curd flatter and squeezes water out. The second weight finishes the press.
/// </summary>
public static class PressTofuScene
{
    public const string Name = SceneNames.PressTofu;
    public const string SlotTag = "WeightSlot";

    public static readonly Vector3 PressPosition = new(0, -0.6f, 0);
    /// <summary>
    /// Needs one entry per slot made in Build, in the same left-to-right order; a third entry would
    /// run past the end of the slots list.
    /// </summary>
    public static readonly Vector3[] WeightHomes = { new(-6.6f, -2.3f, 0), new(6.6f, -2.3f, 0) };

    /// <summary>Board heights (relative to the press) and curd heights (scale) after each clip.</summary>
    private static readonly (float Board, float Curd)[] Steps = { (0.95f, 1f), (0.6f, 0.84f), (0.25f, 0.68f) };

    /// <summary>
    /// Fixed foot of the curd, relative to the press. Build and Clip both work out the curd's
    /// centre from it.
    /// </summary>
    private const float CurdBottom = -2.1f;
    /// <summary>
    /// Half the curd's height at scale 1. The centre is CurdBottom + 1.5 * scale, for example -0.6
    /// at scale 1 and -0.84 at 0.84.
    /// </summary>
    private const float CurdHalfHeight = 1.5f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);

        var press = new SceneObject("压豆腐机");
        press.Transform.Position = PressPosition;
        SceneKit.Sprite("托盘", PressArt.Tray, new Vector3(0, -2.45f, 0), 1, press);
        SceneKit.Sprite("模具后", PressArt.MouldBack, new Vector3(0, -0.7f, 0), 2, press);
        SceneKit.Sprite("豆腐", PressArt.CurdBlock, new Vector3(0, CurdBottom + CurdHalfHeight, 0), 3, press);
        SceneKit.Sprite("模具前", PressArt.MouldFront, new Vector3(0, -1.75f, 0), 6, press);
        // Starts raised at y 4, the same height from which the first clip sets out; if they
        // differ, the board jumps when the clip begins. Drawn behind the mould's front (6) and
        // before the curd (3).
        var board = SceneKit.Sprite("压板", PressArt.Board, new Vector3(0, 4f, 0), 5, press).SceneObject;

        var markers = new List<SpriteRenderer>();
        var slots = new List<SceneObject>();
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            // A child of the board, so the slot sinks with it. In world terms its height is -0.6 +
            // board + 1.3, which gives 1.65, 1.30 and 0.95 after the three clips.
            var slot = new SceneObject("秤砣位" + (slots.Count + 1), board) { Tag = SlotTag };
            slot.Transform.LocalPosition = new Vector3(x, 1.3f, 0);
            var area = slot.AddComponent<CircleCollider2D>();
            area.Radius = 0.8f;
            area.IsTrigger = true;
            var marker = SceneKit.Sprite("提示", PressArt.SlotMarker, new Vector3(0, -0.75f, 0), 7, slot);
            // Hidden at the start; the cover receives the renderers and can show them when a
            // weight is wanted.
            marker.Enabled = false;
            markers.Add(marker);
            slots.Add(slot);
        }

        var cover = press.AddComponent<Mudjack_Cover>();
        cover.animationCover = press.AddComponent<ClipAnimation>();
        // These names must equal the names of the clips added below, in playing order.
        cover.animationNames = new[] { "压1", "压2", "压3" };
        // The first clip lowers the board from 4 to 0.95 and leaves the curd at scale 1. The next
        // two go from 0.95 to 0.6 and from 0.6 to 0.25, flattening the curd to 0.84 and then 0.68.
        cover.animationCover.AddClip(Clip("压1", 4f, 1f, Steps[0]));
        cover.animationCover.AddClip(Clip("压2", Steps[0].Board, Steps[0].Curd, Steps[1]));
        cover.animationCover.AddClip(Clip("压3", Steps[1].Board, Steps[1].Curd, Steps[2]));
        cover.spriteRenderers = markers.ToArray();
        cover.psWater = new[] { Water(press, -3.3f), Water(press, 3.3f) };

        for (var i = 0; i < WeightHomes.Length; i++)
        {
            Weight(i, slots[i]);
        }
    }

    /// <summary>
    /// Makes a 0.6 s clip for board and curd. Scaling works around the curd's centre, so its
    /// position is lowered too, which keeps the foot at -2.1: at scale 0.84 that is -0.84 - 1.26.
    /// Both curd curves need the same easing, or the foot would drift during the clip. The curves
    /// address the children by name, so renaming those sprites breaks it.
    /// </summary>
    private static AnimationClip Clip(string name, float boardFrom, float curdFrom, (float Board, float Curd) to) =>
        new AnimationClip(name)
            .Curve("压板", ClipProperty.PositionY, Ease.OutBounce, (0f, boardFrom), (0.6f, to.Board))
            .Curve("豆腐", ClipProperty.ScaleY, Ease.OutQuad, (0f, curdFrom), (0.6f, to.Curd))
            .Curve("豆腐", ClipProperty.PositionY, Ease.OutQuad, (0f, CurdBottom + (CurdHalfHeight * curdFrom)), (0.6f, CurdBottom + (CurdHalfHeight * to.Curd)));

    /// <summary>Water squeezed out at a bottom corner of the mould, spraying outwards.</summary>
    private static ParticleSystem Water(SceneObject press, float x)
    {
        // Made anew per call because the direction depends on the side. 200 and -20 degrees are
        // mirror images: left or right, and 20 degrees below level.
        var preset = new ParticlePreset
        {
            Sprite = PressArt.Water,
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.7f,
            EmissionRate = 30,
            ArcCenter = x < 0 ? 200 : -20,
            Arc = 40,
            ShapeRadius = 0.2f,
            Speed = (1.5f, 2.5f),
            Gravity = 0.8f,
            Lifetime = (0.5f, 0.8f),
            Size = (0.25f, 0.4f),
            SortingOrder = 8,
        };
        return SceneKit.Particles("挤水", preset, new Vector3(x, -1.9f, 0), press);
    }

    /// <summary>
    /// Builds one draggable weight at its home beside the press. It starts outside the slots and is
    /// moved by code, as its body is kinematic.
    /// </summary>
    private static void Weight(int i, SceneObject slot)
    {
        var w = new SceneObject("秤砣" + (i + 1));
        w.Transform.Position = WeightHomes[i];
        var sr = w.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(PressArt.Weight);
        sr.SortingOrder = 20;
        var area = w.AddComponent<CircleCollider2D>();
        area.Radius = 1f;
        area.IsTrigger = true;
        w.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var weight = w.AddComponent<Mudjack_Weights>();
        weight.objTouch = w;
        // Both slots carry this tag, so objDest is needed as well to name the one slot that
        // belongs to this weight.
        weight.hitTag = SlotTag;
        weight.objDest = slot;
    }
}
