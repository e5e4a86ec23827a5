/*
 * Lays out a still composition that puts the drawing features side by side: food cards, kitchen
 * tools, a settings panel, a speech bubble, particles, a wavy line and a trail. Build does all the
 * placing in a single pass, using the small Sprite, Text, Steam and Sparkles helpers to fill in
 * layer and order. Motion afterwards comes from the components it attaches and from the particle
 * presets, not from this class. Overlap depends on sorting layer first and order second, so both
 * must be kept in mind when adding an item.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>The art kit's showcase: emoji food on plates, a Chinese title, vector tools, a panel, particles, a line and text.</summary>
public static class ArtKitScene
{
    public const string Name = "ArtKit";

    /// <summary>
    /// Label serves both as the caption and as the last part of the sprite's path, so changing one
    /// also changes which picture is looked up.
    /// </summary>
    private static readonly (string Emoji, string Label)[] Foods =
    {
        ("🥟", "三鲜蒸饺"), ("🍜", "炒面"), ("🍍", "凤梨酥"), ("🍤", "炸虾"),
        ("🥬", "韭菜煎饺"), ("🍣", "寿司"), ("🍰", "蛋糕"), ("🧋", "奶茶"),
    };

    [GameScene(Name, "demo")]
    public static void Build(Scene scene)
    {
        var brown = DinerUiArt.Brown;

        SceneKit.MainCamera(Color.FromHex("#FFE3BC"), new Vector3(0, 0, -10));

        Sprite("Wallpaper", DinerUiArt.Wallpaper, Vector2.Zero, "Background");

        var title = Text("Title", "动物小餐馆 · 美术工具箱", new Vector2(0, 4.35f), 0.86f, brown, bold: true);
        title.OutlineColor = Color.White;
        title.OutlineWidth = 0.1f;
        // The title alone gets an outline and a shadow, which is possible because Text returns the
        // renderer for further settings.
        title.Shadow = new ArtShadow(new Color(0.45f, 0.2f, 0.05f, 0.45f), 0, 6, 10);
        Text("Subtitle", "Animal Diner — the art kit: emoji, 中文 text, vector shapes, particles", new Vector2(0, 3.5f), 0.34f, Color.FromHex("#9A5A34"));

        var wave = new SceneObject("Ribbon").AddComponent<LineRenderer>();
        var points = new Vector3[40];
        for (var i = 0; i < points.Length; i++)
        {
            // Dividing by Length - 1 makes the 40 points reach both ends: index 0 gives -6.4 and
            // index 39 gives 6.4. The product is a float before the division, so no fraction is
            // lost.
            var x = -6.4f + (12.8f * i / (points.Length - 1));
            // The sine keeps the line within 0.09 of height 3.0, below the subtitle.
            points[i] = new Vector3(x, 3.0f + (MathF.Sin(x * 1.6f) * 0.09f), 0);
        }

        wave.SetPositions(points);
        wave.Width = 0.07f;
        wave.StartColor = Color.FromHex("#F0674B");
        wave.EndColor = Color.FromHex("#F6B845");

        for (var i = 0; i < Foods.Length; i++)
        {
            // Remainder picks the column and integer division the row, four cards to a row. Index
            // 5 is column 1, row 1, which gives (-5.75, -1.2).
            var pos = new Vector2(-8.0f + ((i % 4) * 2.25f), 1.45f - ((i / 4) * 2.65f));
            Sprite("Card " + Foods[i].Label, DinerUiArt.Card, pos, order: 0);
            var food = Sprite("Food " + Foods[i].Label, "Art/Food/" + Foods[i].Label, pos + new Vector2(0, 0.27f), order: 2);
            var bob = food.SceneObject.AddComponent<ArtKitBob>();
            // A different phase for each card keeps the foods from bobbing in unison.
            bob.Phase = i * 0.8f;
            // Text defaults to order 1, so the caption is raised to 2 to share the food's level
            // above the card at 0.
            Text("Label " + Foods[i].Label, Foods[i].Label, pos + new Vector2(0, -0.83f), 0.3f, brown, bold: true).SortingOrder = 2;
        }

        Sprite("Board", KitchenToolArt.Board, new Vector2(3.6f, 1.2f));
        // The board stays at the default order 0, so the knife, carrot and leek at order 3 lie on
        // top of it.
        var knife = Sprite("Knife", KitchenToolArt.Knife, new Vector2(3.2f, 1.85f), order: 3);
        knife.Transform.LocalRotation = -8f;
        Sprite("Carrot", "Art/Food/胡萝卜", new Vector2(4.5f, 0.6f), order: 3).Transform.LocalRotation = 25f;
        Sprite("Leek", "Art/Food/韭菜", new Vector2(2.6f, 0.55f), order: 3).Transform.LocalRotation = -15f;
        Sprite("Pan", KitchenToolArt.Pan, new Vector2(7.05f, 0.95f), order: 1);
        // The three dumplings use order 2 against the pan's 1, and are scaled to about half size
        // to fit inside it.
        Sprite("Pan Dumpling 1", "Art/Food/三鲜蒸饺", new Vector2(6.55f, 1.1f), order: 2).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        Sprite("Pan Dumpling 2", "Art/Food/三鲜蒸饺", new Vector2(7.2f, 0.75f), order: 2).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        Sprite("Pan Dumpling 3", "Art/Food/三鲜蒸饺", new Vector2(7.55f, 1.3f), order: 2).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The steam shares the pan's X and starts 0.65 above its centre; its order of 5 draws it
        // over the dumplings.
        Steam(new Vector2(7.05f, 1.6f));
        Sparkles(new Vector2(-3.1f, 0.2f));

        // Everything on the panel must name the Foreground layer too, since a high order in
        // another layer would not lift it above the panel. The panel keeps order 0 and its
        // contents use 2.
        Sprite("Panel", DinerUiArt.Panel, new Vector2(5.6f, -3.2f), "Foreground");
        Text("Panel Title", "设置 Settings", new Vector2(5.6f, -2.21f), 0.36f, Color.White, bold: true, layer: "Foreground", order: 2);
        Sprite("Button", DinerUiArt.Button, new Vector2(4.4f, -3.55f), "Foreground", 2);
        Sprite("Toggle", DinerUiArt.ToggleOn, new Vector2(7.35f, -3.3f), "Foreground", 2);
        Text("Toggle Label", "音乐 Music", new Vector2(7.35f, -3.95f), 0.28f, brown, layer: "Foreground", order: 2);

        Sprite("Bubble", DinerUiArt.Bubble, new Vector2(-4.4f, -3.55f), "Foreground");
        Text("Greeting", "欢迎光临！Welcome to the diner", new Vector2(-4.4f, -3.32f), 0.36f, brown, bold: true, layer: "Foreground", order: 2);
        Sprite("Cat", "Art/Food/猫", new Vector2(-8.4f, -4.1f), "Foreground", 2);

        var bee = Sprite("Bee", "Art/Food/蜜蜂", new Vector2(-1.2f, -3.0f), "Front");
        bee.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        // The centre is 2.2 to the right of the bee's starting place, so the two should be moved
        // together.
        bee.SceneObject.AddComponent<ArtKitOrbit>().Center = new Vector2(1.0f, -3.1f);
        // Being on the bee's own object, the trail follows wherever the orbit component takes it.
        var trail = bee.SceneObject.AddComponent<TrailRenderer>();
        trail.Time = 0.8f;
        trail.StartWidth = 0.16f;
        trail.StartColor = Color.FromHex("#F6B845").WithAlpha(0.9f);
        // Fading to zero alpha lets the tail dissolve rather than end in a hard edge.
        trail.EndColor = Color.FromHex("#F0674B").WithAlpha(0);
        trail.SortingLayerName = "Front";
        // Order -1 within the same layer keeps the trail behind the bee, which has order 0.
        trail.SortingOrder = -1;
    }

    // soft white steam curling up from the bowls
    private static readonly ParticlePreset SteamLook = new()
    {
        ShapeRadius = 0.7f,
        EmissionRate = 14,
        Lifetime = (1.4f, 2.2f),
        Speed = (0.4f, 0.9f),
        Arc = 40,
        Size = (0.35f, 0.6f),
        SizeOverLife = (1f, 2.2f),
        StartColor = (new Color(1, 1, 1, 0.7f), Color.White),
        ColorOverLife = (Color.White, new Color(1, 1, 1, 0)),
        Gravity = -0.02f,
        SortingOrder = 5,
    };

    // golden twinkles over the whole table, a dozen at once to start with
    private static readonly ParticlePreset SparkleLook = new()
    {
        ShapeRadius = 3.8f,
        EmissionRate = 6,
        Lifetime = (1.6f, 1.6f),
        Speed = (0.25f, 0.25f),
        Size = (0.1f, 0.22f),
        StartColor = (Color.FromHex("#FFD36A"), Color.White),
        SizeOverLife = (0.2f, 1.3f),
        ColorOverLife = (Color.White, new Color(1, 1, 1, 0)),
        SortingOrder = 4,
        Bursts = [new ParticleBurst(0f, 12)],
    };

    /// <summary>
    /// The look lives in a shared preset and only the place is passed in, so editing the preset
    /// changes steam wherever this helper is used.
    /// </summary>
    private static void Steam(Vector2 at) => SceneKit.Particles("Steam", SteamLook, new Vector3(at, 0));

    /// <summary>
    /// The position is the centre of the preset's emission radius of 3.8, so twinkles appear well
    /// away from this point.
    /// </summary>
    private static void Sparkles(Vector2 at) => SceneKit.Particles("Sparkles", SparkleLook, new Vector3(at, 0));

    /// <summary>
    /// Layer comes before order here, so callers staying on the default layer must name the order
    /// argument.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string art, Vector2 pos, string layer = SortingLayers.Default, int order = 0) =>
        SceneKit.Sprite(name, art, new Vector3(pos, 0), order, layer: layer);

    /// <summary>
    /// Order defaults to 1, one above Sprite's 0, so text shows over a plain sprite on the same
    /// layer without extra arguments.
    /// </summary>
    private static TextRenderer Text(string name, string text, Vector2 pos, float size, Color color, bool bold = false, string layer = SortingLayers.Default, int order = 1)
    {
        var t = new SceneObject(name).AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = bold;
        t.SortingLayerName = layer;
        t.SortingOrder = order;
        t.Transform.LocalPosition = new Vector3(pos, 0);
        return t;
    }
}
