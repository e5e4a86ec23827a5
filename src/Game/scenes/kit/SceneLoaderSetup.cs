using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Scene data of the scene loader: the loader object with its own top-most canvas and the full-screen cover.
/// The first scene adds it; a scene that may also be started on its own can add it too (the copy that comes
/// second removes itself).
/// </summary>
public static class SceneLoaderSetup
{
    public const int CoverSortOrder = 1000;

    public static SceneLoader Add(Scene scene)
    {
        _ = scene;
        var root = new SceneObject("SceneLoader");
        var canvas = new SceneObject("LoaderCanvas", root).AddComponent<Canvas>();
        canvas.SortOrder = CoverSortOrder;

        var cover = new SceneObject("Cover", canvas.SceneObject).AddComponent<Image>();
        cover.Sprite = ArtCatalog.GetSprite(FlowUiArt.Cover);
        cover.RectTransform.Stretch();
        var bowl = new SceneObject("Bowl", cover.SceneObject).AddComponent<Image>();
        bowl.Sprite = ArtCatalog.GetSprite(FlowUiArt.CoverBowl);
        bowl.RaycastTarget = false;
        bowl.RectTransform.SizeDelta = new Vector2(220, 220);
        bowl.RectTransform.AnchoredPosition = new Vector2(0, 60);
        // The cover is kept across scenes, so its title follows a language change.
        var title = UiKit.Label(cover.SceneObject, "Title", string.Empty, 72, UiKit.Cocoa, new Vector2(1200, 120));
        LocalizedText.On(title, "动物小餐馆");
        title.RectTransform.AnchoredPosition = new Vector2(0, -110);
        title.OutlineColor = Engine.Core.Color.White;
        title.OutlineWidth = 6;
        cover.SceneObject.SetActive(false);

        var loader = root.AddComponent<SceneLoader>();
        loader.canvas = canvas;
        loader.spriteRenderer = cover;
        return loader;
    }
}
