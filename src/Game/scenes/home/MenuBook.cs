using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The menu book: a skeleton whose right page flips over to the left, and two pages of three dishes.</summary>
public static class MenuBook
{
    public static readonly (string Dish, string Emoji)[][] Pages =
    {
        new[] { ("三鲜蒸饺", "🥟"), ("炒面", "🍜"), ("凤梨酥", "🍍") },
        new[] { ("豆腐", "🍮"), ("韭菜煎饺", "🥠"), ("炸虾", "🍤") },
    };

    public static SceneObject Build(SceneObject camera)
    {
        var root = new SceneObject("Menu", camera);
        root.Transform.LocalPosition = new Vector3(0f, -0.4f, 9f);
        var bookObj = new SceneObject("book", root);
        var book = bookObj.AddComponent<SkeletalAnimation>().Setup(BookSkeleton());
        book.SortingOrder = 200;

        var canvas = new SceneObject("MenuCanvas", root);
        canvas.AddComponent<Canvas>().SortOrder = 40;
        var menu = canvas.AddComponent<ResturantMenu>();
        menu.book = book;
        menu.nextPageName = new[] { "翻到第1页", "翻到第2页" };
        menu.previousPageName = new[] { "翻回第1页", "翻回第2页" };
        menu.objDishPages = Pages.Select((dishes, i) => DishPage(canvas, i, dishes)).ToArray();
        menu.btnPreviousPage = HomeServices.TextButton(canvas, "PreviousPage", "◀", new Vector2(-640, -330), new Vector2(120, 120), "#F0A04B", menu.PreviousPage);
        menu.btnNextPage = HomeServices.TextButton(canvas, "NextPage", "▶", new Vector2(640, -330), new Vector2(120, 120), "#F0A04B", menu.NextPage);
        HomeServices.TextButton(canvas, "CloseMenu", "✕", new Vector2(620, 380), new Vector2(100, 100), "#F0674B", () => ResturantManager.Instance.CloseMenu());
        root.SetActive(false);
        return root;
    }

    private static SceneObject DishPage(SceneObject canvas, int index, (string Dish, string Emoji)[] dishes)
    {
        var page = new SceneObject("DishPage" + (index + 1), canvas);
        RectTransform.Of(page).Stretch();
        for (var i = 0; i < dishes.Length; i++)
        {
            var (dish, emoji) = dishes[i];
            var at = i < 2 ? new Vector2(-260, i == 0 ? 150 : -150) : new Vector2(260, 0);
            var card = UiKit.Panel(page, dish, at, new Vector2(300, 250), Color.FromHex("#FFF6E6"));
            var icon = UiKit.Label(card.SceneObject, "Picture", emoji, 120, Color.White, new Vector2(280, 160));
            icon.RectTransform.AnchoredPosition = new Vector2(0, 30);
            var name = UiKit.Label(card.SceneObject, "Name", dish, 44, UiKit.Cocoa, new Vector2(280, 60));
            name.RectTransform.AnchoredPosition = new Vector2(0, -85);
            name.Bold = true;
            var choice = card.SceneObject.AddComponent<ResturantDish>();
            choice.dishName = dish;
            choice.Voice = dish;
            card.SceneObject.AddComponent<Button>().OnClick.AddListener(choice.SelectDish);
        }

        page.SetActive(false);
        return page;
    }

    private static SkeletonData BookSkeleton()
    {
        var b = new SkeletonBuilder("菜单")
            .Bone("root")
            .Bone("left", "root", 0f, 0f, scaleX: -1f)
            .Bone("right", "root")
            .Bone("flip", "root")
            .Slot("leftPage", "left", HomeArt.Page)
            .Slot("rightPage", "right", HomeArt.Page)
            .Slot("flipPage", "flip", HomeArt.Page);
        for (var page = 1; page <= 2; page++)
        {
            b.Animation("翻到第" + page + "页", 0.45f, a => a.Scale("flip", Ease.InOutSine, (0f, 1f, 1f), (0.45f, -1f, 1f)));
            b.Animation("翻到第" + page + "页_Finish", 0.2f, a => a.Scale("root", (0f, 1f, 1f), (0.1f, 1.02f, 1.02f), (0.2f, 1f, 1f)).Scale("flip", (0f, 1f, 1f), (0.2f, 1f, 1f)));
            b.Animation("翻回第" + page + "页", 0.45f, a => a.Scale("flip", Ease.InOutSine, (0f, -1f, 1f), (0.45f, 1f, 1f)));
            b.Animation("翻回第" + page + "页_Finish", 0.2f, a => a.Scale("root", (0f, 1f, 1f), (0.1f, 1.02f, 1.02f), (0.2f, 1f, 1f)).Scale("flip", (0f, 1f, 1f), (0.2f, 1f, 1f)));
        }

        return b.Build();
    }
}
