/*
 * Builds the smallest scene in which the cooking bar, the fire gauge and the food items can work
 * together without the real scene's art. The constructor wires the objects in code and exposes
 * those that tests press or inspect. Food adds items one at a time, and tests run a frame after
 * the setup before they use it. `dumplingCount` must equal the number of foods a test delivers, or
 * the switch stays locked; 0 unlocks it without any food.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.dumplingcook;

/// <summary>A bare fire scene: controller with a 200×20 bar, a 30×100 gauge, heat panel, switch "开关" and a pan.</summary>
internal sealed class CookingRig
{
    public CookingRig(int dumplingCount, float maxProgress, params CookDumplingPhaseData[] stops)
    {
        Hints = new SceneObject("Tips_Touch").AddComponent<Game.ui.Tips_Touch>();
        Hints.objFinger = new SceneObject("finger", Hints.SceneObject);
        var ui = new SceneObject("Canvas");
        ui.AddComponent<Canvas>();
        var bar = new SceneObject("bar", ui).AddComponent<Image>();
        // The sprite's pixel size sets the full extent the tests measure, so 200 px is a full bar
        // and 100 px a full gauge.
        bar.Sprite = Sprite.Create(Texture("bar", 200, 20));
        var gauge = new SceneObject("gauge", ui).AddComponent<Image>();
        gauge.Sprite = Sprite.Create(Texture("gauge", 30, 100));
        Panel = new SceneObject("panel", ui);
        FireText = new SceneObject("text", Panel).AddComponent<Text>();
        TipsImage = new SceneObject("picture", Panel).AddComponent<Image>();
        // The text and picture are children of the panel, so this hides both until a heat stop
        // opens it.
        Panel.SetActive(false);

        Fire = new SceneObject("火候").AddComponent<CookDumpling_FireProgress>();
        Fire.img = gauge;
        Controller = new SceneObject("进度").AddComponent<CookDumpling_WorkProgress>();
        Controller.dumplingCount = dumplingCount;
        Controller.maxProgress = maxProgress;
        Controller.img = bar;
        Controller.objTips = Panel;
        Controller.textFireSize = FireText;
        Controller.imgTips = TipsImage;
        Controller.phaseData = stops;

        Switch = new SceneObject("开关");
        Switch.Transform.Position = new Vector3(-6, -3, 0);
        Switch.AddComponent<CircleCollider2D>().Radius = 0.5f;
        // Tapping the switch calls the same OpenFire that tests may call directly, so both ways
        // obey the controller's state.
        Switch.AddComponent<WorldButton>().onClick = Controller.OpenFire;
        Pan = new SceneObject("锅");
        Pan.Transform.Position = new Vector3(0, -1, 0);
    }

    public Game.ui.Tips_Touch Hints { get; }

    public CookDumpling_WorkProgress Controller { get; }

    public CookDumpling_FireProgress Fire { get; }

    public SceneObject Panel { get; }

    public Text FireText { get; }

    public Image TipsImage { get; }

    public SceneObject Switch { get; }

    public SceneObject Pan { get; }

    public Image Bar => Controller.img!;

    /// <summary>
    /// Four bytes of 255 per pixel make an opaque white picture of exactly w × h pixels.
    /// </summary>
    public static Texture2D Texture(string name, int w, int h) => Texture2D.FromPixels(name, w, h, Enumerable.Repeat((byte)255, w * h * 4).ToArray());

    /// <summary>A tappable food item at x on the counter, flying into the pan.</summary>
    public CookDumpling_Dumpling Food(float x)
    {
        var obj = new SceneObject("饺子" + x);
        obj.Transform.Position = new Vector3(x, 3, 0);
        // With a radius of 0.4, foods placed 2 units apart do not overlap, so a tap hits just one
        // of them.
        obj.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var food = obj.AddComponent<CookDumpling_Dumpling>();
        food.img = new SceneObject("熟", obj).AddComponent<SpriteRenderer>();
        food.button = obj.AddComponent<WorldButton>();
        // The target is this rig's pan; a test can skip the tap and call MoveTo with the pan
        // itself.
        food.button.onClick = () => food.MoveTo(Pan);
        return food;
    }
}
