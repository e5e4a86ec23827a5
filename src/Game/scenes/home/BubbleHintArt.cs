using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.home;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The customer's hint bubbles (2 × 1.9 units, the tail tip on the origin): "sit me down" with a stool and
/// "I'd like to order" with a covered dish. Each bobs gently on a looping clip.
/// </summary>
public static class BubbleHintArt
{
    /// <summary>Width and height of a bubble in world units; its tail tip sits on the hint's origin.</summary>
    public static readonly System.Numerics.Vector2 BubbleSize = new(2f, 1.9f);

    public static SceneObject BuildSeatHint(SceneObject? parent = null) => Build("objTipSitDown", HomeSprites.HintSeat, parent);

    public static SceneObject BuildDishHint(SceneObject? parent = null) => Build("objTipDish", HomeSprites.HintDish, parent);

    /// <summary>A line of text under a bubble, in the world (it moves with the customer).</summary>
    public static TextRenderer Caption(SceneObject hint, string text)
    {
        var obj = new SceneObject("Caption", hint);
        obj.Transform.LocalPosition = new System.Numerics.Vector3(0f, -0.35f, 0f);
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 0.42f;
        label.Bold = true;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#6B3E22");
        label.OutlineWidth = 0.06f;
        label.SortingOrder = 51;
        return label;
    }

    private static SceneObject Build(string name, string sprite, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent);
        var bubble = new SceneObject("Bubble", obj).AddComponent<SpriteRenderer>();
        bubble.Sprite = ArtCatalog.GetSprite(sprite);
        bubble.SortingOrder = 50;
        var bob = new AnimationClip("Bob", ClipWrapMode.Loop)
            .Position("Bubble", (0, 0, 0), (0.5f, 0, 0.12f), (1f, 0, 0))
            .Curve("Bubble", ClipProperty.ScaleY, Ease.InOutSine, (0, 1f), (0.5f, 1.04f), (1f, 1f));
        var anim = obj.AddComponent<ClipAnimation>();
        anim.AddClip(bob);
        anim.PlayAutomatically = true;
        anim.Play();
        return obj;
    }
}
