/*
 * Builds four demo scenes out of ready-made parts. Three go through Phase, which sets up the scene
 * loader, the shared phase parts and a backdrop, then tells a FlowDemo component which mode to
 * show. Hints uses no phase parts: it lays out labelled cells and passes the hint objects and
 * their places to a HintDemo. The methods only assemble objects and keep no state between scenes.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>Showcase scenes of the recipe scroll, the pause panel and every hint, for screenshots.</summary>
public static class FlowDemoScenes
{
    [GameScene("FlowDemoScroll", "demo")]
    public static void Scroll(Scene scene) => Phase(scene, FlowDemo.Mode.ChosenDish);

    [GameScene("FlowDemoFinish", "demo")]
    public static void Finish(Scene scene) => Phase(scene, FlowDemo.Mode.FinishedPhase);

    [GameScene("FlowDemoPause", "demo")]
    public static void Pause(Scene scene) => Phase(scene, FlowDemo.Mode.Paused);

    /// <summary>
    /// The three phase scenes differ only in the mode passed here. The template runs before the
    /// demo object is made because FlowDemo is given the PhaseScene it returns.
    /// </summary>
    private static void Phase(Scene scene, FlowDemo.Mode mode)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { AddStarter = true });
        Kitchen();
        var demo = new SceneObject("FlowDemo").AddComponent<FlowDemo>();
        demo.mode = mode;
        demo.phase = phase;
    }

    /// <summary>A simple kitchen to look at behind the panels: a counter with a few ingredients.</summary>
    private static void Kitchen()
    {
        // The picture has to be registered before GetSprite asks for it by the same path. The
        // inset of 4 on each side (4 + 392 of 400, 4 + 112 of 120) leaves room for the outline.
        ArtCatalog.Register("Demo/Counter", ArtRecipe.Vector(400, 120, c =>
            c.RoundRect(4, 4, 392, 112, 24, ArtFill.Vertical(Color.FromHex("#C98B55"), Color.FromHex("#8E5A33")), new ArtStroke(Color.FromHex("#6B3F1D"), 6))));
        var counter = new SceneObject("Counter").AddComponent<SpriteRenderer>();
        counter.Sprite = ArtCatalog.GetSprite("Demo/Counter");
        counter.Transform.LocalPosition = new Vector3(0f, -3.8f, 0f);
        counter.Transform.LocalScale = new Vector3(5f, 2.6f, 1f);
        // Five foods placed 3 apart from -6 land on -6, -3, 0, 3 and 6, a centred row; adding a
        // food means moving this start.
        var x = -6f;
        foreach (var food in new[] { "🥕", "🥬", "🍜", "🧅", "🍤" })
        {
            var path = "Demo/Food/" + food;
            ArtCatalog.Register(path, ArtRecipe.Emoji(food, 160, ArtShadow.Soft));
            var sprite = new SceneObject(food).AddComponent<SpriteRenderer>();
            sprite.Sprite = ArtCatalog.GetSprite(path);
            sprite.SortingOrder = 1;
            sprite.Transform.LocalPosition = new Vector3(x, -1.6f, 0f);
            x += 3f;
        }
    }

    /// <summary>Every hint at once, each in a cell with its name.</summary>
    [GameScene("FlowDemoHints", "demo")]
    public static void Hints(Scene scene)
    {
        var cameraObj = SceneKit.MainCamera(Color.FromHex("#F6E7CF")).SceneObject;
        var cells = new[]
        {
            ("点一下 Tap", new Vector2(-7.2f, 2.9f)),
            ("向下拖 Drag down", new Vector2(-2.4f, 2.9f)),
            ("向右拖 Drag right", new Vector2(2.4f, 2.9f)),
            ("来回擦 Rub to and fro", new Vector2(7.2f, 2.9f)),
            ("向左转 Turn left", new Vector2(-7.2f, -2.1f)),
            ("画圈 Circle", new Vector2(-2.4f, -2.1f)),
            ("长按 Press and hold", new Vector2(2.4f, -2.1f)),
            ("滑过去 Slide", new Vector2(7.2f, -2.1f)),
        };
        foreach (var (label, centre) in cells)
        {
            var text = new SceneObject("Label " + label).AddComponent<TextRenderer>();
            text.Text = label;
            text.FontSize = 0.42f;
            text.Bold = true;
            text.Color = Color.FromHex("#6B3F1D");
            text.Transform.LocalPosition = new Vector3(centre.X, centre.Y + 2.2f, 0f);
        }

        var starter = new SceneObject("HintDemo").AddComponent<HintDemo>();
        // Six overlays and the two fingers below make eight hints, one for each cell, so a new
        // cell needs a new hint.
        starter.tips = Enumerable.Range(0, 6).Select(_ => HintOverlaySetup.AddOverlay()).ToArray();
        starter.fingers = new[] { HintOverlaySetup.AddMovingFinger(), HintOverlaySetup.AddMovingFinger() };
        // Hints sit 0.8 below the cell centre and labels 2.2 above it: a cell at height 2.9 has
        // its hint at 2.1 and its label at 5.1.
        starter.centres = cells.Select(c => c.Item2 - new Vector2(0f, 0.8f)).ToArray();
    }
}
