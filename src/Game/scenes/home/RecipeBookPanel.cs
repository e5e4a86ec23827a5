/*
 * Builds the recipe book's counter object and its panel, and wires both into one RecipeBook
 * component. Build creates that component first, because Stand, Tab and Row attach its methods to
 * their buttons. Tabs, rows and headings are laid out once with empty texts and handed over
 * through the component's fields, to be filled in when a dish is shown. Control then runs from a
 * tap on the stand to Open, from a tab to ShowDish, from a row's button to Practice and from the
 * corner button to Close. The panel is switched off at the end, so the scene starts with the book
 * shut.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// Scene data of the recipe book: the little book standing on the counter between the cake and the cloche,
/// and the panel it opens, a two-page spread with the dishes on the left page and the chosen dish's phases on
/// the right one.
/// </summary>
public static class RecipeBookPanel
{
    public const int CanvasOrder = 70;

    /// <summary>Where the counter's book stands: on the counter top, clear of the cake and the cloche.</summary>
    public static readonly Vector2 StandAt = new(2.6f, 2.22f);

    public const float StandScale = 0.62f;

    /// <summary>
    /// Distance from the spread's middle to the centre line of a page: the left page uses -PageX,
    /// the right one +PageX.
    /// </summary>
    private const float PageX = 391f;
    private static readonly Vector2 TabSize = new(660, 104);
    private static readonly Vector2 RowSize = new(690, 74);
    private static readonly Color Ink = Color.FromHex("#5A3626");
    private static readonly Color Soft = Color.FromHex("#8A5A3A");
    private static readonly Color Tomato = Color.FromHex("#D9533F");

    public static RecipeBook Build(SceneObject menu, SceneObject scroll)
    {
        var canvas = HomeServices.UiCanvas("RecipeBookCanvas", CanvasOrder);
        var book = canvas.AddComponent<RecipeBook>();
        book.objMenu = menu;
        book.objScroll = scroll;
        // Stand returns the button and also sets the book's objGlint on the way.
        book.stand = Stand(book);
        book.dishes = DishTable.Dishes.ToArray();
        // Built from the dishes array in the same order, so one index serves for the dish, its
        // emoji and its tab.
        book.dishEmoji = book.dishes.Select(Emoji).ToArray();

        var panel = new SceneObject("RecipeBookPanel", canvas);
        var dim = panel.AddComponent<Image>();
        // With no sprite the image is a flat dark tint, stretched over the canvas behind the
        // spread.
        dim.Sprite = null;
        dim.Color = new Color(0.1f, 0.05f, 0.02f, 0.6f);
        dim.RectTransform.Stretch();
        book.objPanel = panel;

        var spread = new SceneObject("Spread", panel).AddComponent<Image>();
        spread.Sprite = ArtCatalog.GetSprite(RecipeBookArt.Spread);
        spread.RectTransform.SizeDelta = RecipeBookArt.SpreadSize;
        spread.RectTransform.AnchoredPosition = new Vector2(0, -10);
        // What follows is parented to the spread, so positions count from its centre and move with
        // it.
        var pages = spread.SceneObject;

        var title = Label(pages, "Title", "📖 " + Words("菜谱标题"), 54, Tomato, new Vector2(-PageX, 372), new Vector2(700, 80));
        title.OutlineColor = Color.White;
        title.OutlineWidth = 4;
        book.dishTabs = book.dishes.Select((dish, i) => Tab(pages, book, dish, i)).ToArray();

        book.textDishName = Label(pages, "DishName", string.Empty, 50, Ink, new Vector2(PageX + 20, 372), new Vector2(480, 76));
        book.textDishEmoji = Label(pages, "DishEmoji", string.Empty, 60, Color.White, new Vector2(PageX - 270, 372), new Vector2(100, 100));
        book.textDishStats = Label(pages, "DishStats", string.Empty, 30, Soft, new Vector2(PageX, 305), new Vector2(690, 50));
        // The number of rows is DishTable.MaxPhases whatever the dish, so the same rows serve as
        // the reader changes dish.
        book.phaseRows = Enumerable.Range(0, DishTable.MaxPhases).Select(i => Row(pages, book, i)).ToArray();

        // The hint and the result strip below share the position (PageX, -362) and would cover
        // each other if shown together.
        var hint = UiKit.Panel(pages, "LockedHint", new Vector2(PageX, -362), new Vector2(690, 70), Color.FromHex("#FFF1DA"));
        hint.RaycastTarget = false;
        var hintText = Label(hint.SceneObject, "Text", "🔒 " + Words("菜谱做一次解锁"), 28, Soft, Vector2.Zero, new Vector2(670, 64));
        // The limit is 10 less than the text box, which leaves a little air when a translation
        // runs long.
        HomeServices.FitOneLine(hintText, 660);
        book.objLockedHint = hint.SceneObject;

        var result = UiKit.Panel(pages, "Result", new Vector2(PageX, -362), new Vector2(690, 100), Color.FromHex("#FFE3A3"));
        result.RaycastTarget = false;
        book.textResult = Label(result.SceneObject, "Text", string.Empty, 30, Ink, Vector2.Zero, new Vector2(670, 96));
        book.objResult = result.SceneObject;

        var close = new SceneObject("Close", pages).AddComponent<Image>();
        close.Sprite = ArtCatalog.GetSprite(FlowUiArt.CloseButton);
        close.RectTransform.SizeDelta = new Vector2(110, 110);
        close.RectTransform.AnchoredPosition = new Vector2(790, 440);
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(book.Close);

        // Switched off separately from the panel, so that activating the panel does not by itself
        // bring up an empty result strip.
        result.SceneObject.SetActive(false);
        panel.SetActive(false);
        return book;
    }

    private static WorldButton Stand(RecipeBook book)
    {
        var stand = SceneKit.Sprite("RecipeBookStand", LanguageLocalization.ArtVariant(RecipeBookArt.Stand), new Vector3(StandAt, 0f), 5);
        stand.Transform.LocalScale = new Vector3(StandScale, StandScale, 1f);
        // a generous tap area: the whole book and its label, plus a margin
        var area = stand.SceneObject.AddComponent<BoxCollider2D>();
        // Sizes here are before the stand's scale of 0.62, so the tap area comes to about 2.23 by
        // 1.98 world units. The offset lifts it because the book rises from its origin: the box
        // runs from 0.2 below that point to 3.0 above it, unscaled.
        area.Size = new Vector2(3.6f, 3.2f);
        area.Offset = new Vector2(0f, 1.4f);
        var button = stand.SceneObject.AddComponent<WorldButton>();
        button.onClick = book.Open;
        var glint = SceneKit.Sprite("Glint", RecipeBookArt.Glint, new Vector3(1.35f, 2.75f, 0f), 6, stand.SceneObject);
        // The glint is a child of the stand, so the two scales multiply: 0.8 × 0.62 gives about
        // 0.5.
        glint.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        book.objGlint = glint.SceneObject;
        return button;
    }

    private static RecipeBookTab Tab(SceneObject pages, RecipeBook book, string dish, int index)
    {
        // Tabs go down the left page in steps of 112; at a height of 104 that leaves a gap of 8.
        var at = new Vector2(-PageX, 255 - (index * 112));
        var card = UiKit.Panel(pages, "Dish" + index, at, TabSize, RecipeBook.Plain);
        var tab = card.SceneObject.AddComponent<RecipeBookTab>();
        tab.card = card;
        Label(card.SceneObject, "Emoji", Emoji(dish), 62, Color.White, new Vector2(-262, 0), new Vector2(100, 100));
        tab.textName = Label(card.SceneObject, "Name", string.Empty, 36, Ink, new Vector2(60, 20), new Vector2(500, 52));
        tab.textName.Alignment = TextAnchor.MiddleLeft;
        tab.textStats = Label(card.SceneObject, "Stats", string.Empty, 26, Soft, new Vector2(60, -24), new Vector2(500, 40));
        tab.textStats.Alignment = TextAnchor.MiddleLeft;
        tab.textStats.Bold = false;
        tab.button = card.SceneObject.AddComponent<Button>();
        // The lambda captures this call's own index, so a tab keeps pointing at its own dish.
        tab.button.OnClick.AddListener(() => book.ShowDish(index));
        return tab;
    }

    private static RecipeBookRow Row(SceneObject pages, RecipeBook book, int index)
    {
        // Rows step down by 80 with a height of 74. The seventh row (index 6) is centred at y -258
        // and ends at -295, just above the result strip's top at -312. An eighth would run into
        // it.
        var at = new Vector2(PageX, 222 - (index * 80));
        var card = UiKit.Panel(pages, "Phase" + (index + 1), at, RowSize, RecipeBook.Plain);
        // The row's card and picture ignore touches; the practice button is the part meant to be
        // tapped.
        card.RaycastTarget = false;
        var row = card.SceneObject.AddComponent<RecipeBookRow>();
        row.card = card;
        row.picture = new SceneObject("Picture", card.SceneObject).AddComponent<Image>();
        row.picture.RectTransform.SizeDelta = new Vector2(68, 68);
        row.picture.RectTransform.AnchoredPosition = new Vector2(-305, 0);
        row.picture.RaycastTarget = false;
        // The columns are packed tightly across the 690-wide card: picture -339 to -271, name -262
        // to 40, best result 40 to 184, button 190 to 340. Widening one means moving its
        // neighbours.
        row.textName = Label(card.SceneObject, "Name", string.Empty, 30, Ink, new Vector2(-111, 0), new Vector2(302, 74));
        row.textName.Alignment = TextAnchor.MiddleLeft;
        row.textBest = Label(card.SceneObject, "Best", string.Empty, 24, Soft, new Vector2(112, 0), new Vector2(144, 60));
        row.textBest.Bold = false;
        // Phases count from 1 and rows from 0, so the first row is named "Phase1" and calls
        // Practice(1).
        var phase = index + 1;
        row.btnPractice = HomeServices.TextButton(card.SceneObject, "Practice", "▶ " + Words("菜谱练习"), new Vector2(265, 0), new Vector2(150, 60), "#4CB963", () => book.Practice(phase));
        // The caption is found by the child name "Text", so this depends on TextButton using that
        // name.
        HomeServices.FitOneLine(row.btnPractice.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!, 136);
        // The lock has the same place and size as the practice button. Both are left active here,
        // and the row holds a reference to each so that one can give way to the other.
        row.objLock = Label(card.SceneObject, "Lock", "🔒", 40, Color.White, new Vector2(265, 0), new Vector2(150, 60)).SceneObject;
        return row;
    }

    private static Text Label(SceneObject parent, string name, string text, float size, Color colour, Vector2 at, Vector2 box)
    {
        var label = UiKit.Label(parent, name, text, size, colour, box);
        label.RectTransform.AnchoredPosition = at;
        return label;
    }

    /// <summary>
    /// Flattens the menu's pages and takes the first entry for the dish. A dish that is on no page
    /// gets the pot emoji.
    /// </summary>
    private static string Emoji(string dish) => MenuBook.Pages.SelectMany(p => p).FirstOrDefault(p => p.Dish == dish).Emoji ?? "🍲";

    /// <summary>
    /// Falls back to the key itself when the language table returns null; an empty translation
    /// would stay empty.
    /// </summary>
    private static string Words(string key) => LanguageLocalization.GetLanguage(key) ?? key;
}
