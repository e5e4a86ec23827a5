/*
 * Builds the cutting board scene from the tables in CutBoardFoods. Build registers the foods, adds
 * the shared scene parts and backdrop, and fills CutFoodData with one entry of ingredient
 * templates per dish. IconRow and Gauge then add the displays above the board, and BeefTip
 * supplies the hint as a template. Ingredients are not created here, only described, so the scene
 * starts with an empty board.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.board;

/// <summary>
/// "切菜板": a wooden board in a warm kitchen, the chosen dish's ingredients brought one by one, the icon row of
/// ingredients at the top, the drag gauge under it, and the beef tip.
/// </summary>
public static class CutBoardScene
{
    public const string Name = SceneNames.CutBoard;

    /// <summary>Spoken as the first ingredient of every dish arrives.</summary>
    public const string OpeningVoice = "沿着提示线切开食材";

    private const float IconSpacing = 1.7f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        // Kept ahead of everything else, so the foods are registered before any template is filled
        // or icon texture is named.
        foreach (var food in CutBoardFoods.All)
        {
            FoodSkeleton.Register(food);
        }

        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { Background = Color.FromHex("#FFE3BC") });

        SceneKit.Sprite("Kitchen", BoardArt.Kitchen, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Board", BoardArt.Board, new Vector3(0.2f, -1.35f, 0f), 1, layer: "Background");

        var data = new SceneObject("CutFoodData").AddComponent<CutFoodData>();
        // Keeps the menu's order for both dishes and foods. Only the food at index 0 gets the
        // opening voice, so it is given once per dish.
        data.cutFoodPhaseData = CutBoardFoods.Menu.Select(m => new CutFoodPhaseData
        {
            dishName = m.Dish,
            prefObject = m.Foods.Select((f, i) => CutBoardIngredient.Template(f, i == 0 ? OpeningVoice : string.Empty)).ToArray(),
        }).ToArray();
        data._goTips = BeefTip();

        // The row is as long as the longest dish, three foods at present, and adding a fourth food
        // to a dish widens it.
        IconRow(CutBoardFoods.Menu.Max(m => m.Foods.Length));
        Gauge();
    }

    private static void IconRow(int count)
    {
        var row = new SceneObject("CutProgress").AddComponent<CutFood_CutProgress>();
        row.Transform.Position = new Vector3(0f, 4.35f, 0f);
        var icons = new List<SpriteRenderer>();
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x 0: three icons stand at -1.7, 0 and 1.7, and four would stand
            // at -2.55, -0.85, 0.85 and 2.55.
            var x = (i - ((count - 1) / 2f)) * IconSpacing;
            var frame = SceneKit.Sprite("IconFrame" + i, BoardArt.IconFrame, new Vector3(x, 0f, 0f), 0, row.SceneObject, "Foreground");
            frame.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
            icons.Add(SceneKit.Sprite("Icon" + i, BoardArt.IconFrame, Vector3.Zero, 1, frame.SceneObject, "Foreground"));
        }

        row.sr = icons.ToArray();
        row.postEachPhaseEvent = string.Empty;
        row.postNotifyEventType = string.Empty;
        row.SceneObject.AddComponent<FinishLightsLastIcon>();
        var pictures = row.SceneObject.AddComponent<DishIconPictures>();
        // Shares the array given to row.sr, so both components work on the same renderers.
        pictures.icons = row.sr;
        // Textures follow the order of the dish's foods, so picture i belongs to icon i. A dish
        // name listed twice in the menu would throw here.
        pictures.pictures = CutBoardFoods.Menu.ToDictionary(m => m.Dish, m => m.Foods.Select(f => f.TexturePath).ToArray());
    }

    private static void Gauge()
    {
        var gauge = new SceneObject("CutGauge");
        gauge.Transform.Position = new Vector3(0f, 3.45f, 0f);
        SceneKit.Sprite("GaugeFrame", BoardArt.ChargeFrame, Vector3.Zero, 0, gauge, "Foreground");
        var fill = SceneKit.Sprite("GaugeFill", BoardArt.ChargeFill, new Vector3(-2.8f, 0f, 0f), 1, gauge, "Foreground");
        // Scaled to 0.3, the 4-unit knife is 1.2 long and its tip ends just left of the fill's
        // position at -2.8.
        var knife = SceneKit.Sprite("GaugeKnife", KitchenToolArt.Knife, new Vector3(-3.55f, 0.05f, 0f), 2, gauge, "Foreground");
        knife.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        knife.Transform.LocalRotation = 20f;
        var charge = gauge.AddComponent<CutFoodCharge>();
        charge.sr = fill;
        gauge.AddComponent<CutProgressGauge>();
    }

    private static ObjectTemplate BeefTip() => new("牛肉提示", root =>
    {
        var canvas = root.AddComponent<Canvas>();
        // One above the HUD's order, so the tip is drawn over it.
        canvas.SortOrder = PhaseSceneTemplate.HudOrder + 1;
        RectTransform.Of(root);
        var marker = new SceneObject("Marker", root);
        var image = marker.AddComponent<Image>();
        image.Sprite = ArtCatalog.GetSprite(BoardArt.BeefTip);
        // Lets presses pass through the picture to whatever lies beneath it.
        image.RaycastTarget = false;
        // Anchored to the centre with the pivot at the bottom middle, so the picture covers -710
        // to -410 across and 40 to 260 up from the centre.
        RectTransform.Of(marker).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(-560f, 40f), new Vector2(300f, 220f));
        root.AddComponent<MaskTips>()._goTips = marker;
    });
}
