using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The menu panel: the drawn book held in front of the camera, and over it the page buttons and the dish
/// buttons laid on the book's dish frames, three dishes a page. Dishes the diner cannot cook yet carry a
/// coming-soon ribbon instead of ordering.
/// </summary>
public static class MenuBook
{
    public const int BookOrder = 600;

    /// <summary>Where the book's spine sits in front of the camera: the middle of the screen.</summary>
    public static readonly Vector2 BookAt = new(0f, -0.2f);

    public const float BookScale = 0.9f;

    public static readonly (string Dish, string Emoji)[][] Pages =
    {
        new[] { ("炒面", "🍜"), ("三鲜蒸饺", "🥟"), ("凤梨酥", "🍍") },
        new[] { ("豆腐", "🍮"), ("韭菜煎饺", "🥠"), ("炸虾", "🍤") },
    };

    /// <summary>Canvas pixels per world unit for the fixed 5.4 camera on the 1080-high reference canvas.</summary>
    private const float Px = 100f;

    public static SceneObject Build(SceneObject camera, GameManager scroll, ScrollDishData[] table)
    {
        var root = new SceneObject("Menu", camera);
        root.Transform.LocalPosition = new Vector3(0f, 0f, 9f);
        var dim = new SceneObject("Dim", root).AddComponent<SpriteRenderer>();
        dim.Sprite = ArtCatalog.GetSprite(ScrollArt.Dim);
        dim.Color = new Color(0.12f, 0.06f, 0.02f, 0.35f);
        dim.SortingLayerName = "Front";
        dim.SortingOrder = BookOrder - 1;
        dim.Transform.LocalScale = new Vector3(400f, 240f, 1f);

        var book = MenuBookArt.Build(root);
        book.Transform.LocalPosition = new Vector3(BookAt, 0f);
        book.Transform.LocalScale = new Vector3(BookScale, BookScale, 1f);
        book.SortingLayerName = "Front";
        book.SortingOrder = BookOrder;

        var canvas = new SceneObject("MenuCanvas", root);
        canvas.AddComponent<Canvas>().SortOrder = 30;
        var buttons = new SceneObject("MenuButtons", canvas);
        RectTransform.Of(buttons).Stretch();
        var behind = new SceneObject("MenuBehindScroll", camera).AddComponent<MenuBehindScroll>();
        behind.manager = scroll;
        behind.menu = root;

        var menu = canvas.AddComponent<ResturantMenu>();
        menu.book = book;
        menu.nextPageName = MenuBookArt.NextPageNames.ToArray();
        menu.previousPageName = MenuBookArt.PreviousPageNames.ToArray();
        menu.objDishPages = Pages.Select((dishes, i) => DishPage(buttons, i, dishes, table)).ToArray();
        // The page buttons sit on the book's bottom corners, the close button on its top right one.
        var half = MenuLayout.OpenSize * (BookScale / 2);
        menu.btnPreviousPage = Arrow(buttons, "PreviousPage", "◀", (BookAt + new Vector2(-half.X + 0.45f, -half.Y)) * Px, menu.PreviousPage);
        menu.btnNextPage = Arrow(buttons, "NextPage", "▶", (BookAt + new Vector2(half.X - 0.45f, -half.Y)) * Px, menu.NextPage);
        var close = new SceneObject("CloseMenu", buttons).AddComponent<Image>();
        close.Sprite = ArtCatalog.GetSprite(FlowUiArt.CloseButton);
        close.RectTransform.SizeDelta = new Vector2(100, 100);
        close.RectTransform.AnchoredPosition = (BookAt + half - new Vector2(0.1f, 0.1f)) * Px;
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(() => ResturantManager.Instance.CloseMenu());
        root.SetActive(false);
        return root;
    }

    private static Button Arrow(SceneObject parent, string name, string glyph, Vector2 at, Action onClick)
    {
        var button = HomeServices.TextButton(parent, name, glyph, at, new Vector2(96, 96), "#F0A04B", onClick);
        return button;
    }

    private static void FitTwoLines(Text label, float width)
    {
        var words = label.Value.Split(' ');
        while (label.FontSize > 18)
        {
            var longest = words.Max(w => Engine.Art.TextPainter.Measure(w, new Engine.Art.TextStyle { FontSize = label.FontSize, Bold = true }).X);
            var lines = Engine.Art.TextPainter.Layout(label.Value, new Engine.Art.TextStyle { FontSize = label.FontSize, Bold = true, MaxWidth = width }).Count;
            if (longest <= width && lines <= 2)
            {
                return;
            }

            label.FontSize -= 2;
        }
    }

    private static SceneObject DishPage(SceneObject parent, int index, (string Dish, string Emoji)[] dishes, ScrollDishData[] table)
    {
        var page = new SceneObject("DishPage" + (index + 1), parent);
        RectTransform.Of(page).Stretch();
        const float k = BookScale * Px;
        var size = MenuLayout.SlotSize * k;
        for (var i = 0; i < dishes.Length && i < MenuLayout.DishSlots.Count; i++)
        {
            var (dish, emoji) = dishes[i];
            var at = (BookAt * Px) + (MenuLayout.DishSlots[i] * k);
            var card = UiKit.Panel(page, dish, at, size, Color.White.WithAlpha(0f));
            var cookable = RecipeScroll.IsCookable(table, dish);
            var picture = UiKit.Label(card.SceneObject, "Picture", emoji, 76, Color.White, new Vector2(100, 100));
            picture.RectTransform.AnchoredPosition = MenuLayout.PictureOffset * k;
            // The name has the frame's right part to itself, two lines at most; long English names get smaller.
            var nameSize = new Vector2(size.X - 140, size.Y - 16);
            var name = UiKit.Label(card.SceneObject, "Name", LanguageLocalization.GetLanguage(dish) ?? dish, 32, UiKit.Cocoa, nameSize);
            name.RectTransform.AnchoredPosition = new Vector2(58, 0);
            name.Bold = true;
            FitTwoLines(name, nameSize.X);
            if (cookable)
            {
                var choice = card.SceneObject.AddComponent<ResturantDish>();
                choice.dishName = dish;
                choice.Voice = dish;
                card.SceneObject.AddComponent<Button>().OnClick.AddListener(choice.SelectDish);
            }
            else
            {
                // The ribbon crosses the picture, leaving the dish name readable.
                var pictureAt = MenuLayout.PictureOffset * k;
                ComingSoon.Mark(card.SceneObject, pictureAt + new Vector2(6, -38), new Vector2(176, 44));
            }
        }

        page.SetActive(false);
        return page;
    }
}
