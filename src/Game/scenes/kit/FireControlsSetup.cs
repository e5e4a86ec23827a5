using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// The screen controls of a fire scene: the cooking bar with a marker per heat stop, the heat gauge with plus
/// and minus, and the panel that shows the heat a stop asks for.
/// </summary>
public static class FireControlsSetup
{
    /// <summary>Canvas units: the plus button sits at world (5.1, 2), the minus at (5.1, −2).</summary>
    public static readonly Vector2 PlusAt = new(510, 200);
    public static readonly Vector2 MinusAt = new(510, -200);

    /// <summary>Names of the heat buttons' objects on the HUD.</summary>
    public const string PlusButton = "加火";
    public const string MinusButton = "减火";

    /// <summary>Height of the gauge's fill when full, canvas units (its sprite's height).</summary>
    public const float GaugeHeight = 230f;

    /// <summary>Builds the controls on the HUD and gives the controller one stop per (progress, heat) pair, in order.</summary>
    public static void Add(SceneObject hud, CookDumpling_WorkProgress controller, CookDumpling_FireProgress fire, params (float Progress, int FireSize)[] stops)
    {
        var frame = SceneKit.Image(hud, "进度条", CookingUiArt.BarFrame, new Vector2(0, 450));
        var fill = SceneKit.Image(frame.SceneObject, "进度", CookingUiArt.BarFill, new Vector2(-340, 0));
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        fill.RectTransform.AnchoredPosition = new Vector2(-340, 0);
        controller.img = fill;
        controller.phaseData = stops.Select((stop, i) => new CookDumplingPhaseData
        {
            obj = SceneKit.Image(frame.SceneObject, "火候点" + (i + 1), CookingUiArt.Marker, new Vector2(0, 52)).SceneObject,
            fireSize = stop.FireSize,
            progress = stop.Progress,
        }).ToArray();

        var gaugeFrame = SceneKit.Image(hud, "火候表", CookingUiArt.GaugeFrame, new Vector2(510, 0));
        var gauge = SceneKit.Image(gaugeFrame.SceneObject, "火候", CookingUiArt.GaugeFill, new Vector2(0, -115));
        gauge.RectTransform.Pivot = new Vector2(0.5f, 0);
        gauge.RectTransform.AnchoredPosition = new Vector2(0, -115);
        fire.img = gauge;
        LevelMarks(gaugeFrame.SceneObject, fire.maxFireSize);
        SceneKit.Button(hud, PlusButton, CookingUiArt.Plus, PlusAt, new Vector2(120, 120), fire.AddFire);
        SceneKit.Button(hud, MinusButton, CookingUiArt.Minus, MinusAt, new Vector2(120, 120), fire.ReduceFire);

        var panel = SceneKit.Image(hud, "火候提示", CookingUiArt.Panel, new Vector2(0, 250));
        var title = UiKit.Label(panel.SceneObject, "火候", "火候", 44, UiKit.Tomato, new Vector2(380, 60));
        title.SceneObject.AddComponent<LocalizedText>();
        title.Bold = true;
        title.RectTransform.AnchoredPosition = new Vector2(0, 50);
        controller.imgTips = SceneKit.Image(panel.SceneObject, "火候图", CookingUiArt.Level(1), new Vector2(0, -30));
        var number = UiKit.Label(panel.SceneObject, "火候数", string.Empty, 40, UiKit.Cocoa, new Vector2(80, 60));
        number.RectTransform.AnchoredPosition = new Vector2(170, 60);
        controller.textFireSize = number;
        controller.objTips = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        controller.tipsSprite = Enumerable.Range(0, 6).Select(l => new FireTipsSprite { fireSize = l, sprite = ArtCatalog.GetSprite(CookingUiArt.Level(l)) }).ToArray();
    }

    /// <summary>A numbered tick beside the gauge at each heat level, to read the level against the panel's flames.</summary>
    private static void LevelMarks(SceneObject gaugeFrame, int levels)
    {
        for (var level = 1; level <= levels; level++)
        {
            var y = -(GaugeHeight / 2) + (GaugeHeight * level / levels);
            var tick = UiKit.Panel(gaugeFrame, "火候刻度" + level, new Vector2(-58, y), new Vector2(22, 6), UiKit.Cocoa);
            tick.RaycastTarget = false;
            var number = UiKit.Label(gaugeFrame, "火候刻度数" + level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, UiKit.Cocoa, new Vector2(40, 34));
            number.RectTransform.AnchoredPosition = new Vector2(-86, y);
        }
    }
}
