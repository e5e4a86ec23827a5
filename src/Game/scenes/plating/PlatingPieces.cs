using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.plating;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>
/// What the plating scene creates per dish: the plated-food row (one container per piece the customer eats,
/// each piece's first child the draggable picture) and the set of markers, guide outlines and garnishes.
/// </summary>
public static class PlatingPieces
{
    /// <summary>Layer of everything the finger can pick up here.</summary>
    public const int PickLayer = 9;
    public const int PieceOrder = 40;
    public const int GarnishOrder = 44;
    public const int GuideOrder = 30;

    /// <summary>
    /// Scale of a container. The customer sees a piece at a fifth of its picture's size times this: a dumpling
    /// 2.4 units long on the plate sits about 0.9 units long on the restaurant table.
    /// </summary>
    public const float ContainerScale = 1.8f;

    /// <summary>The kinds of things to place: each shows only the outlines of its own places while held.</summary>
    public const string FoodKind = "Food";
    public const string SavedKind = "Saved";

    private static readonly Dictionary<string, (string Hold, string LetGo)> KindEvents = new()
    {
        [FoodKind] = (NotificationNames.HOLD_PLATED_FOOD, NotificationNames.LET_GO_PLATED_FOOD),
        [SavedKind] = (NotificationNames.HOLD_SAVED_FOOD, NotificationNames.LET_GO_SAVED_FOOD),
        [GarnishKind(0)] = (NotificationNames.HOLD_GARNISH, NotificationNames.LET_GO_GARNISH),
        [GarnishKind(1)] = (NotificationNames.HOLD_SECOND_GARNISH, NotificationNames.LET_GO_SECOND_GARNISH),
    };

    public static string GarnishKind(int i) => "Garnish" + i;

    /// <summary>Tag of the markers a kind of piece goes on.</summary>
    public static string MarkerTag(string kind) => "PlatingSpot_" + kind;

    /// <summary>Hint order of each kind: the dish's own pieces first, its sides next, the garnishes last.</summary>
    private static int HintRank(string kind) => kind switch
    {
        FoodKind => 0,
        SavedKind => 1,
        _ => Plating_HintOrder.GarnishRank,
    };

    public static ObjectTemplate Row(PlatedDish dish, Plating_HintOrder hints) => new("SushiContainers", root =>
    {
        var containers = new List<Container>();
        for (var i = 0; i < dish.PieceSpots.Length; i++)
        {
            var piece = Container(root, containers, PlatingDishes.PieceStart(dish, i));
            Picture(piece.SceneObject, dish.Piece.Name + i, dish.Piece.Looks, FoodKind, PieceOrder, hints);
        }

        var saved = new List<SceneObject>();
        for (var i = 0; i < dish.SavedIngredientSpots; i++)
        {
            saved.Add(Container(root, containers, PlatingDishes.TraySpot(i)).SceneObject);
        }

        root.AddComponent<SushiContainers>().objContainers = containers.ToArray();
        if (saved.Count > 0)
        {
            var load = root.AddComponent<Plating_LoadSkyFood>();
            load.objContainers = saved.ToArray();
            load.skyFoodData = PlatingDishes.SavedIngredients.Select(s => new PlatingSkyFoodData
            {
                skyFoodName = s.Name,
                prefObj = new ObjectTemplate("盘中" + s.Name, o => SavedLook(o, s.Look, hints)),
            }).ToArray();
        }
    });

    /// <summary>The markers with their outlines (hidden until a fitting piece is held) and the garnishes.</summary>
    public static ObjectTemplate Guides(PlatedDish dish, Plating_HintOrder hints) => new("摆盘位置", root =>
    {
        var plate = PlatingDishes.PlateAt;
        foreach (var spot in dish.PieceSpots)
        {
            Marker(root, plate + spot, FoodKind, dish.Piece.Guide);
        }

        foreach (var spot in dish.SavedIngredientPlaces)
        {
            Marker(root, plate + spot, SavedKind, PlatedFoodArt.RoundGuide);
        }

        for (var i = 0; i < dish.Garnishes.Length; i++)
        {
            var g = dish.Garnishes[i];
            Marker(root, plate + g.Spot, GarnishKind(i), g.Guide);
            var garnish = Picture(root, g.Name, g.Looks, GarnishKind(i), GarnishOrder, hints);
            garnish.Transform.Position = new Vector3(g.Start, 0f);
        }
    });

    private static SushiToEat Container(SceneObject root, List<Container> containers, Vector2 at)
    {
        var slot = new SceneObject("Container" + containers.Count, root);
        slot.Transform.Position = new Vector3(at, 0f);
        slot.Transform.LocalScale = new Vector3(ContainerScale, ContainerScale, 1f);
        var container = slot.AddComponent<Container>();

        // The piece waits beside its container, not in it: only when it is served does it move in (keeping
        // its size), and the row then shows it at the container's larger scale next to the customer.
        var piece = new SceneObject("Piece" + containers.Count, root);
        piece.Transform.Position = new Vector3(at, 0f);
        var eat = piece.AddComponent<SushiToEat>();
        eat.animator = piece.AddComponent<Animator>();
        eat.animator.Controller = new AnimatorController("盘中食物")
            .Bool("eat")
            .State("Idle", null)
            .State("Eat", new AnimationClip("吃掉")
                .Scale(string.Empty, (0f, 1f), (0.15f, 1.25f), (0.45f, 0f))
                .Event(0.45f, nameof(SushiToEat.EatOver)));
        eat.animator.Controller.Transition("Idle", "Eat").WhenTrue("eat");
        container.sushiToEat = eat;
        containers.Add(container);
        return eat;
    }

    // The container's scale shrinks a saved ingredient; its settling bounce ends at that size.
    private static void SavedLook(SceneObject o, string look, Plating_HintOrder hints) =>
        Dress(o, new[] { look }, SavedKind, PieceOrder, hints, Plating_LoadSkyFood.PieceScale);

    private static SceneObject Picture(SceneObject parent, string name, string[] looks, string kind, int order, Plating_HintOrder hints)
    {
        var o = new SceneObject(name, parent);
        Dress(o, looks, kind, order, hints);
        return o;
    }

    private static void Dress(SceneObject o, string[] looks, string kind, int order, Plating_HintOrder hints, float size = 1f)
    {
        o.Layer = PickLayer;
        var sprites = looks.Select(l => ArtCatalog.GetSprite(l)).OfType<Sprite>().ToArray();
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprites.FirstOrDefault();
        sr.SortingOrder = order;
        var touch = o.AddComponent<BoxCollider2D>();
        touch.Size = (sr.Sprite?.WorldSize ?? Vector2.One) * 0.85f;
        touch.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var ornament = o.AddComponent<Plating_Ornament>();
        ornament.objTouch = o;
        ornament.mask = LayerMask.Of(PickLayer);
        ornament.hitTag = MarkerTag(kind);
        ornament.sr = sr;
        ornament.spOrnaments = sprites;
        ornament.touchDownEventType = KindEvents[kind].Hold;
        ornament.touchUpEventType = KindEvents[kind].LetGo;
        ornament.setupEventType = Plating_Manager.SetupEvent;
        ornament.hintOrder = hints;
        ornament.hintRank = HintRank(kind);
        var bounce = new[] { (0f, 1.25f * size), (0.12f, 0.92f * size), (0.3f, size) };
        ornament.animationSetup = o.AddComponent<ClipAnimation>().AddClip(new AnimationClip("放好")
            .Curve(string.Empty, ClipProperty.ScaleX, Ease.OutQuad, bounce)
            .Curve(string.Empty, ClipProperty.ScaleY, Ease.OutQuad, bounce));
    }

    private static void Marker(SceneObject root, Vector2 at, string kind, string guide)
    {
        var marker = new SceneObject("位置_" + kind, root) { Tag = MarkerTag(kind) };
        marker.Transform.Position = new Vector3(at, 0f);
        var area = marker.AddComponent<CircleCollider2D>();
        area.Radius = 0.55f;
        area.IsTrigger = true;
        var outline = new SceneObject("虚线", marker);
        var sr = outline.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(guide);
        sr.SortingOrder = GuideOrder;
        var line = outline.AddComponent<Plating_Line>();
        line.showEventType = KindEvents[kind].Hold;
        line.closeEventType = KindEvents[kind].LetGo;
    }
}
