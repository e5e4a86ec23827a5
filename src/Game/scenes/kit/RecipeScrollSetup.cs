using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Scene data of the phase controller: the recipe scroll panel held by the camera (dimmed backdrop, scroll,
/// go button, close button), the finishing particles and the fireworks. The restaurant and every phase
/// scene use it with the shared dish table.
/// </summary>
public static class RecipeScrollSetup
{
    public const int ScrollOrder = 700;
    public const int CanvasOrder = 40;

    /// <param name="camera">The main camera's object; the panel hangs under it so it follows the view.</param>
    /// <param name="table">The dish table (normally <see cref="DishTable.Create"/>).</param>
    /// <param name="fireworks">Launch fireworks when the panel opens (phase scenes).</param>
    public static GameManager Add(SceneObject camera, ScrollDishData[] table, bool fireworks = true)
    {
        var holder = new SceneObject("GameManager");
        var manager = holder.AddComponent<GameManager>();
        manager.scrollDishData = table;

        var whole = new SceneObject("RecipeScroll", camera);
        whole.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var world = new SceneObject("ScrollWorld", whole);
        world.AddComponent<CameraFixedSize>();
        manager.scroll = AddScroll(world, manager, table);
        AddButtons(whole, manager);
        if (fireworks)
        {
            CelebrationSetup.AddFireworks(whole, camera);
        }

        manager.particleSystems = CelebrationSetup.AddBurst(camera);
        whole.SetActive(false);
        manager.objWhole = whole;
        return manager;
    }

    private static SkeletalAnimation AddScroll(SceneObject world, GameManager manager, ScrollDishData[] table)
    {
        var scenes = DishTable.PhaseScenes.Union(table.SelectMany(d => d.phaseData.Select(p => p.gameName))).ToArray();
        var steps = Math.Max(DishTable.MaxPhases, table.Length == 0 ? 0 : table.Max(d => d.phaseData.Length));
        var data = RecipeScrollSkeleton.Build(scenes, steps);
        var scrollObj = new SceneObject("Scroll", world);
        var dim = new SceneObject("Dim", scrollObj).AddComponent<SpriteRenderer>();
        dim.Sprite = ArtCatalog.GetSprite(ScrollArt.Dim);
        dim.Color = new Color(0.12f, 0.06f, 0.02f, 0.5f);
        dim.SortingLayerName = "Front";
        dim.SortingOrder = ScrollOrder - 1;
        dim.Transform.LocalScale = new Vector3(400f, 240f, 1f);

        var scroll = scrollObj.AddComponent<SkeletalAnimation>().Setup(data);
        scroll.SortingLayerName = "Front";
        scroll.SortingOrder = ScrollOrder;
        // On the controller's object, which is always active, so the face is set before the first unrolled frame.
        var face = manager.SceneObject.AddComponent<RecipeScrollFace>();
        face.scroll = scroll;
        face.manager = manager;
        face.phaseScenes = scenes;
        return scroll;
    }

    private static void AddButtons(SceneObject whole, GameManager manager)
    {
        var canvas = new SceneObject("ScrollCanvas", whole).AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;

        // The go button sits on a ribbon that is hidden after the last phase (nothing follows then).
        var ribbon = UiKit.Panel(canvas.SceneObject, "Next", new Vector2(0, -430), new Vector2(400, 140), new Color(1f, 0.96f, 0.88f, 0.95f));
        manager.img = ribbon;
        var go = UiKit.Button(ribbon.SceneObject, "Go", LanguageLocalization.GetLanguage("出发") ?? "出发", Vector2.Zero, new Vector2(340, 108), Color.FromHex("#4CB963"), manager.EnterNextPhaseNow);
        manager.objGo = go.SceneObject;

        var close = new SceneObject("Close", canvas.SceneObject).AddComponent<Image>();
        close.Sprite = ArtCatalog.GetSprite(FlowUiArt.CloseButton);
        close.RectTransform.SizeDelta = new Vector2(104, 104);
        close.RectTransform.AnchoredPosition = new Vector2(350, 322);
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(manager.Close);
        manager.objCloseBtn = close.SceneObject;
    }
}
