using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.noodles;

/// <summary>"做面条": the noodle machine presses dough over the board; each tap cuts noodles into the next of three bowls.</summary>
public static class NoodleMakingScene
{
    public const string Name = SceneNames.MakeNoodles;

    public static readonly Vector3 Mouth = new(-2.6f, -0.55f, 0);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, new Vector3(0, 0, 0), layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.5f, 0), -10);
        SceneKit.Sprite("砧板", NoodleMachineArt.Board, new Vector3(-1.4f, -1.45f, 0), 1);
        SceneKit.Sprite("面团", NoodleMachineArt.DoughBall, new Vector3(-7.6f, -2.6f, 0), 2);

        var machineObj = new SceneObject("压面机");
        machineObj.Transform.Position = new Vector3(-5.3f, 0.9f, 0);
        var machine = machineObj.AddComponent<SkeletalAnimation>().Setup(KitchenSkeletons.NoodleMachine());
        machine.SortingOrder = 20;

        // the noodles hang from the machine's mouth, then fly into the bowls
        var parent = new SceneObject("出面口");
        parent.Transform.Position = Mouth;

        var bowls = new List<SceneObject>();
        foreach (var (x, i) in new[] { 2.4f, 4.9f, 7.4f }.Select((x, i) => (x, i)))
        {
            var bowl = new SceneObject("碗" + (i + 1));
            bowl.Transform.Position = new Vector3(x, -2.9f, 0);
            bowl.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            SceneKit.Sprite("碗里", NoodleMachineArt.BowlBack, new Vector3(0, 0.4f, 0), 3, bowl);
            SceneKit.Sprite("碗边", NoodleMachineArt.BowlFront, new Vector3(0, -0.05f, 0), 30, bowl);
            bowls.Add(bowl);
        }

        var cut = new SceneObject("做面条").AddComponent<CutNoodle>();
        cut.mechine = machine;
        cut.objParent = parent;
        cut.objContainers = bowls.ToArray();
        cut.prefNoodle = new ObjectTemplate("面片", Strand);
        cut.prefCutNoodle = new ObjectTemplate("面条", CutNoodles);
        cut.objReadyMark = ReadyMark();
        SceneKit.Steam("面粉", new Vector3(-7.6f, -2.2f, 0)).EmissionRate = 2;
    }

    /// <summary>A ring on the board where the strand's end must reach before a tap cuts.</summary>
    private static SceneObject ReadyMark()
    {
        var strandLength = StrandWidth * CutNoodle.CuttableScale;
        var mark = SceneKit.Sprite("切面标记", HintArt.Ripple, new Vector3(StrandAt.X + strandLength, StrandAt.Y, 0), 12);
        mark.Color = new Engine.Core.Color(1f, 1f, 1f, 0.8f);
        mark.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        return mark.SceneObject;
    }

    /// <summary>Where the strand starts (its left end) and its width at scale 1, world units.</summary>
    private static readonly Vector2 StrandAt = new(-4.1f, -0.7f);

    private const float StrandWidth = 2.4f;

    private static void Strand(SceneObject o)
    {
        o.Transform.Position = new Vector3(StrandAt, 0);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = Engine.Art.ArtCatalog.GetSprite(NoodleMachineArt.Strand);
        sr.SortingOrder = 10;
    }

    private static void CutNoodles(SceneObject o)
    {
        // drawn a little larger than the root so a fifth of it still fills a bowl
        var art = new SceneObject("面条图", o);
        art.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.Sprite = Engine.Art.ArtCatalog.GetSprite(NoodleMachineArt.CutNoodles);
        sr.SortingOrder = 15;

        // a little bounce as the noodles drop out of the cutter, before they fly
        var clip = new AnimationClip("出面", ClipWrapMode.Loop).Scale(string.Empty, (0f, 1f), (0.25f, 1.08f), (0.5f, 1f));
        var controller = new AnimatorController("面条").Int("state").State("出面", clip);
        controller.DefaultState = "出面";
        o.AddComponent<Animator>().Controller = controller;
    }
}
