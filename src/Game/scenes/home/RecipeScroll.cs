using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The restaurant's phase controller with its recipe scroll panel, close and go buttons.</summary>
public static class RecipeScroll
{
    /// <summary>The phase scene that stands in for a phase whose scene is not in the game yet.</summary>
    public const string Fallback = "FlowTest";

    /// <summary>The dish table with every phase whose scene is not registered pointing at the stand-in.</summary>
    public static ScrollDishData[] Table()
    {
        var table = DishTable.Create();
        foreach (var dish in table)
        {
            dish.phaseData = dish.phaseData
                .Select(p => SceneManager.IsRegistered(p.gameName) ? p : new ScrollPhaseData(p.animationName, Fallback))
                .ToArray();
        }

        return table;
    }

    public static GameManager Build()
    {
        var canvas = HomeServices.UiCanvas("ScrollCanvas", 80);
        var whole = new SceneObject("objWhole", canvas);
        RectTransform.Of(whole).Stretch();
        whole.AddComponent<Image>().Color = new Color(0.15f, 0.08f, 0.04f, 0.45f);
        var card = UiKit.Panel(whole, "Scroll", Vector2.Zero, new Vector2(1100, 640), Color.FromHex("#FFF3D6"));
        var title = UiKit.Label(card.SceneObject, "Title", "📜 开始做菜啦！", 64, UiKit.Cocoa, new Vector2(1000, 120));
        title.RectTransform.AnchoredPosition = new Vector2(0, 200);
        title.Bold = true;
        var img = UiKit.Panel(card.SceneObject, "img", new Vector2(0, 20), new Vector2(400, 200), Color.FromHex("#FFE2B0"));
        UiKit.Label(img.SceneObject, "Text", "🍳", 140, Color.White, new Vector2(380, 190));

        var manager = canvas.AddComponent<GameManager>();
        manager.objWhole = whole;
        manager.img = img;
        manager.scrollDishData = Table();

        manager.objCloseBtn = HomeServices.TextButton(card.SceneObject, "Close", "换一个", new Vector2(-220, -220), new Vector2(300, 110), "#F0674B", manager.Close).SceneObject;
        manager.objGo = HomeServices.TextButton(card.SceneObject, "Go", "开始！", new Vector2(220, -220), new Vector2(300, 110), "#7BC96F", manager.EnterNextPhaseNow).SceneObject;

        var scrollObj = new SceneObject("scroll");
        scrollObj.Transform.Position = new Vector3(0f, 0f, -5f);
        var b = new SkeletonBuilder("卷轴").Bone("root");
        for (var i = 1; i <= DishTable.MaxPhases; i++)
        {
            b.Animation(DishTable.StepAnimation(i), 0.6f, a => a.Scale("root", Ease.OutBack, (0f, 0.6f, 0.6f), (0.6f, 1f, 1f)));
        }

        manager.scroll = scrollObj.AddComponent<SkeletalAnimation>().Setup(b.Build());
        whole.SetActive(false);
        return manager;
    }
}
