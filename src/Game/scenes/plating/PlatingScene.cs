using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.plating;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>
/// "寿司摆盘": a table with a linen runner, the dish's plate in the middle, its pieces on the bamboo tray at
/// the left and the garnishes on a saucer at the right. Holding a piece shows dotted outlines where it fits.
/// </summary>
public static class PlatingScene
{
    public const string Name = SceneNames.Plating;

    /// <summary>Posted once the dish's pieces are laid out; the markers and garnishes come with it.</summary>
    public const string LaidOutEvent = NotificationNames.PLATING_LAID_OUT;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { Background = Color.FromHex("#C98B58") });

        SceneKit.Sprite("Table", PlatingArt.Table, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Tray", PlatingArt.Tray, new Vector3(PlatingDishes.TraySpot(0).X, -0.25f, 0f), 0, layer: "Background").SortingOrder = 2;
        SceneKit.Sprite("Saucer", PlatingArt.Saucer, new Vector3(PlatingDishes.GarnishStarts[0].X, -0.4f, 0f), 2, layer: "Background");

        var plate = SceneKit.Sprite("Plate", PlatingArt.PlainPlate, new Vector3(PlatingDishes.PlateAt, 0f), 10);
        var dish = plate.SceneObject.AddComponent<Plating_Dish>();
        dish.sr = plate;
        dish.plateType = PlatingDishes.All.Select(d => new PlateTpye { dishName = d.Dish, plate = ArtCatalog.GetSprite(d.Plate) }).ToArray();

        var hints = new SceneObject("Plating_HintOrder").AddComponent<Plating_HintOrder>();

        // The creator must know its template before the layout announces itself, so it comes first.
        var guides = new SceneObject("Template_Creator").AddComponent<Template_Creator>();
        guides.listenNotifyEventType = LaidOutEvent;
        guides.templateData = PlatingDishes.All.Select(d => new TemplateData { dishName = d.Dish, prefObj = PlatingPieces.Guides(d, hints) }).ToArray();

        var load = new SceneObject("Plating_LoadData").AddComponent<Plating_LoadData>();
        load.postNotifyEventType = LaidOutEvent;
        load.platingData = PlatingDishes.All.Select(d => new PlatingDishData { dishName = d.Dish, prefObj = PlatingPieces.Row(d, hints) }).ToArray();

        var manager = new SceneObject("Plating_Manager").AddComponent<Plating_Manager>();
        manager.platingData = PlatingDishes.All.Select(d => new PlatingCountData { dishName = d.Dish, count = d.Count }).ToArray();
    }
}
