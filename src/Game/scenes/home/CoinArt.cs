using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.home;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The gold coin (1 unit across) with its state animator: int parameter "state", 0 = "appear" (a 0.5 s pop and
/// spin, played again whenever the state is set back to 0) and 2 = "idle" (a bob and shine loop). The coin art
/// is the child "Coin"; the sparkle the child "Sparkle". The gold counter's icon is <see cref="HomeSprites.GoldIcon"/>.
/// </summary>
public static class CoinArt
{
    public const string StateParameter = "state";
    public const string AppearState = "appear";
    public const string IdleState = "idle";
    public const float AppearTime = 0.5f;
    public const float IdleTime = 1.2f;

    // Read-only clip data shared by every coin: each animator keeps its own parameters and state.
    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= BuildController();

    /// <summary>A coin object: a sprite child, a sparkle and the animator (starting in "appear").</summary>
    public static SceneObject Build(SceneObject? parent = null, int sortingOrder = 40)
    {
        var obj = new SceneObject("Gold", parent);
        var coin = new SceneObject("Coin", obj).AddComponent<SpriteRenderer>();
        coin.Sprite = ArtCatalog.GetSprite(HomeSprites.Coin);
        coin.SortingOrder = sortingOrder;
        var sparkle = new SceneObject("Sparkle", obj).AddComponent<SpriteRenderer>();
        sparkle.Sprite = ArtCatalog.GetSprite(CoinPainter.Sparkle);
        sparkle.SortingOrder = sortingOrder + 1;
        sparkle.Transform.LocalPosition = new Vector3(0.22f, 0.22f, -0.01f);
        obj.AddComponent<Animator>().Controller = Controller;
        return obj;
    }

    private static AnimatorController BuildController()
    {
        var appear = new AnimationClip(AppearState)
            .Curve("Coin", ClipProperty.ScaleY, (0, 0.1f), (0.25f, 1.25f), (0.4f, 0.92f), (AppearTime, 1f))
            .Curve("Coin", ClipProperty.ScaleX, Ease.InOutSine, (0, 0.1f), (0.12f, -0.6f), (0.25f, 1.25f), (0.4f, 0.92f), (AppearTime, 1f))
            .Position("Coin", (0, 0, 0), (0.25f, 0, 0.45f), (AppearTime, 0, 0))
            .Scale("Sparkle", (0, 0), (AppearTime, 0));
        appear.Length = AppearTime;
        var idle = new AnimationClip(IdleState, ClipWrapMode.Loop)
            .Position("Coin", (0, 0, 0), (IdleTime / 2, 0, 0.08f), (IdleTime, 0, 0))
            .Curve("Coin", ClipProperty.ScaleX, Ease.InOutSine, (0, 1f), (IdleTime * 0.75f, 1f), (IdleTime * 0.87f, 0.35f), (IdleTime, 1f))
            .Scale("Sparkle", (0, 0), (IdleTime * 0.3f, 0), (IdleTime * 0.45f, 1.1f), (IdleTime * 0.6f, 0), (IdleTime, 0))
            .Rotation("Sparkle", (0, 0), (IdleTime, 90));
        idle.Length = IdleTime;
        var c = new AnimatorController("Gold").Int(StateParameter).State(AppearState, appear).State(IdleState, idle);
        c.Transition(null, AppearState).WhenEquals(StateParameter, 0);
        c.Transition(null, IdleState).WhenEquals(StateParameter, 2);
        return c;
    }
}
