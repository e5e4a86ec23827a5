using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>
/// "包饺子": four dumplings made one at a time on the board. Each wrapper is folded over its filling and sealed
/// by guided drags, then pleated by holding the marked spots while the charge bar fills and the camera leans
/// in; a finished dumpling joins the tray, and the tray's row of four ends the phase.
/// </summary>
public static partial class WrapDumplingsScene
{
    public const string Name = SceneNames.WrapDumplings;
    public const int Dumplings = 4;

    /// <summary>Seconds to hold one pleat.</summary>
    public const float PleatSeconds = 1.2f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions
        {
            AddStarter = true,
            StartNotification = NotificationNames.WRAP_DUMPLING,
            Background = Color.FromHex("#FFE3BC"),
        });

        SceneKit.Sprite("Kitchen", BoardArt.Kitchen, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Board", BoardArt.Board, new Vector3(-0.8f, -1.35f, 0), 1, layer: "Background");

        // the first wrapper waits on the board; the tray asks for each next one
        var creator = new SceneObject("Template_Creator").AddComponent<Template_Creator>();
        creator.listenNotifyEventType = NotificationNames.NEXT_DUMPLING;
        creator.postNotifyEventType = NotificationNames.WRAP_DUMPLING;
        creator.templateData =
        [
            new TemplateData { dishName = DumplingDishes.Chive, prefObj = Dumpling(FillingPalette.Chive) },
            new TemplateData { dishName = DumplingDishes.Steamed, prefObj = Dumpling(FillingPalette.Steamed) },
        ];
        var first = creator.templateData.First(t => t.dishName == DumplingDishes.Selected).prefObj!;
        SceneObject.Instantiate(first);

        Tray(DumplingDishes.Palette);
        ChargeBar();
    }

    /// <summary>The tray at the side: grey dumplings that light up one by one as they are made.</summary>
    private static void Tray(FillingPalette palette)
    {
        SceneKit.Sprite("托盘", PanArt.Tray, new Vector3(7.6f, -0.6f, 0), 2, scale: 0.85f);
        var row = new SceneObject("CutFood_CutProgress").AddComponent<CutFood_CutProgress>();
        row.Transform.Position = new Vector3(7.6f, -0.6f, 0);
        row.sr = Enumerable.Range(0, Dumplings)
            .Select(i => SceneKit.Sprite("饺子" + (i + 1), WrapperArt.Dumpling(palette), new Vector3(0, 2.55f - (i * 1.75f), 0), 3, row.SceneObject, scale: 0.7f))
            .ToArray();
        row.postEachPhaseEvent = NotificationNames.NEXT_DUMPLING;
        row.postNotifyEventType = NotificationNames.GAME_FINISHED;
    }

    private static void ChargeBar()
    {
        var gauge = new SceneObject("UI_Charge");
        gauge.Transform.Position = new Vector3(-0.8f, 3.9f, 0);
        SceneKit.Sprite("ChargeFrame", BoardArt.ChargeFrame, Vector3.Zero, 40, gauge);
        var fill = SceneKit.Sprite("ChargeFill", BoardArt.ChargeFill, new Vector3(-2.8f, 0, 0), 41, gauge);
        gauge.AddComponent<UI_Charge>().sr = fill;
    }
}
