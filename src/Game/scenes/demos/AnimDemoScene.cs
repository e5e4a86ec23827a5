/*
 * Builds one screen of looping animation samples: a walking figure in the middle, a row of eases
 * below it and a row of tween kinds above, each with a painted caption. Build sets up the camera
 * and runs the three builders, which place their objects through Sprite and Label and start
 * endless tweens on them. After that no per-frame code is needed here: the tweens, the sequence
 * callbacks and the skeleton's loop event drive the motion. The builders share no changing state,
 * so each sample can be edited alone.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.demos;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>The animation showcase: a walking skeleton, eases side by side and the other tween kinds, each labelled.</summary>
public static class AnimDemoScene
{
    /// <summary>
    /// BuildEaseRow pairs these by index with its art array, so a new ease needs a picture at the
    /// same position there; seven entries also fill the row exactly.
    /// </summary>
    private static readonly Ease[] Eases = { Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.OutBounce, Ease.OutElastic, Ease.InBack };

    /// <summary>
    /// Label copies this style with its own font size, so the shared instance stays unchanged
    /// between captions.
    /// </summary>
    private static readonly TextStyle LabelStyle = new()
    {
        FontSize = 30,
        Color = Color.FromHex("#4E342E"),
        Bold = true,
        OutlineColor = Color.White,
        OutlineWidth = 5,
    };

    [GameScene("AnimDemo", "demo")]
    public static void Build(Scene scene)
    {
        var camera = SceneKit.MainCamera(Color.FromHex("#FFF3E0"), new Vector3(0, 0, -10)).SceneObject;

        Label("AnimDemo: skeleton, eases and tweens", new Vector2(0, 4.85f), 40);
        BuildWalker();
        BuildEaseRow();
        BuildTweenKinds(camera);
    }

    private static void BuildWalker()
    {
        var ground = Sprite("ground", "ground", new Vector2(0, -1.2f), -2);
        ground.Transform.LocalScale = new Vector3(30f, 0.6f, 1f);

        var walker = new SceneObject("walker");
        walker.Transform.LocalPosition = new Vector3(-6.5f, -1.05f, 0);
        // The figure is mirrored with X scale -1 while it moves right, and this must agree with
        // toRight starting as true below.
        walker.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var skeleton = walker.AddComponent<SkeletalAnimation>().Setup(AnimDemoArt.Walker());
        skeleton.AutoPlay = "Walk";

        // a soft footstep at the end of every walk cycle, so the demo is also heard
        var steps = walker.AddComponent<AudioSource>();
        steps.Clip = Resources.Load<AudioClip>("Audio/Effect/摆1");
        steps.Volume = 0.8f;
        skeleton.LoopComplete += name =>
        {
            // The event passes the name of the animation that looped, so the filter keeps Idle
            // loops silent during the rests.
            if (name == "Walk")
            {
                steps.Play();
            }
        };

        // walk across, turn round and rest a moment at each end, then walk back
        var toRight = true;
        // One pass lasts 6 + 1.2 + 6 + 1.2 = 14.4 seconds; the callbacks take no time of their
        // own.
        var walk = Tween.Sequence();
        walk.Append(Tween.LocalMoveX(walker.Transform, 6.5f, 6f).SetEase(Ease.Linear))
            .AppendCallback(() => skeleton.FadeIn("Idle", 0.25f))
            .AppendInterval(1.2f)
            .AppendCallback(() =>
            {
                // Flipping the flag and the scale together turns the figure after its rest, just
                // before the next leg starts.
                toRight = !toRight;
                walker.Transform.LocalScale = new Vector3(toRight ? -1f : 1f, 1f, 1f);
                skeleton.FadeIn("Walk", 0.2f);
            })
            .Append(Tween.LocalMoveX(walker.Transform, -6.5f, 6f).SetEase(Ease.Linear))
            .AppendCallback(() => skeleton.FadeIn("Idle", 0.25f))
            .AppendInterval(1.2f)
            .AppendCallback(() =>
            {
                // The second flip in a pass puts toRight back to true, so every pass begins with
                // the same facing.
                toRight = !toRight;
                walker.Transform.LocalScale = new Vector3(toRight ? -1f : 1f, 1f, 1f);
                skeleton.FadeIn("Walk", 0.2f);
            });
        // The last leg ends at -6.5, where the first began, so the endless restart shows no jump.
        walk.SetLoops(-1);
        Label("SkeletalAnimation \"Walk\" / \"Idle\" (fade in)", new Vector2(0, -1.72f), 28);
    }

    private static void BuildEaseRow()
    {
        var art = new[] { "sushi", "bowl", "dumpling", "cake", "shrimp", "star", "sushi" };
        for (var i = 0; i < Eases.Length; i++)
        {
            // Lanes are 2.6 apart and centred on zero: index 0 gives -7.8, index 3 gives 0 and
            // index 6 gives 7.8.
            var x = -7.8f + (i * 2.6f);
            var lane = Sprite("lane " + Eases[i], "panel", new Vector2(x, -3.4f), -1);
            lane.Transform.LocalScale = new Vector3(1.5f, 3f, 1f);
            var item = Sprite(Eases[i].ToString(), art[i], new Vector2(x, -4.3f), 1);
            // Items travel between -4.3 and -2.5, whose midpoint -3.4 is the lane's centre.
            // Sharing one duration and delay keeps the items in step, so only the curve differs
            // between neighbours.
            Tween.LocalMoveY(item.Transform, -2.5f, 1.4f).SetEase(Eases[i]).SetLoops(-1, LoopType.Yoyo).SetDelay(0.5f);
            Label(Eases[i].ToString(), new Vector2(x, -5.05f), 28);
        }
    }

    private static void BuildTweenKinds(SceneObject camera)
    {
        const float y = 3.55f;
        var fade = Sprite("fade", "cake", new Vector2(-7.2f, y), 1).GetComponent<SpriteRenderer>()!;
        // Yoyo plays each second pass backwards, so the alpha returns smoothly instead of snapping
        // back from 0.1.
        Tween.Fade(fade, 0.1f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Label("Fade (yoyo)", new Vector2(-7.2f, y - 0.85f), 26);

        var pulse = Sprite("pulse", "star", new Vector2(-4.3f, y), 1);
        // With no loop type given, each pass begins again from the starting scale, so the snap
        // back is part of what this sample shows.
        Tween.Scale(pulse.Transform, 0.6f, 1.5f).SetLoops(-1);
        Label("Scale (restart)", new Vector2(-4.3f, y - 0.85f), 26);

        var spin = Sprite("spin", "dumpling", new Vector2(-1.4f, y), 1);
        // Join runs the growth alongside the first rotation, while each Append waits for the step
        // before it. A pass is therefore three steps of 0.3 seconds, and the yoyo then plays them
        // in reverse to undo the tilt.
        Tween.Sequence()
            .Append(Tween.LocalRotate(spin.Transform, -20f, 0.3f))
            .Join(Tween.Scale(spin.Transform, 1.2f, 0.3f))
            .Append(Tween.Scale(spin.Transform, 1f, 0.3f))
            .Append(Tween.LocalRotate(spin.Transform, 20f, 0.3f))
            .SetLoops(-1, LoopType.Yoyo);
        Label("Sequence wobble", new Vector2(-1.4f, y - 0.85f), 26);

        var shaker = Sprite("shake", "bowl", new Vector2(1.5f, y), 1);
        // The interval inside the loop leaves a one-second pause before each half-second shake.
        Tween.Sequence()
            .AppendInterval(1f)
            .Append(Tween.ShakePosition(shaker.Transform, 0.5f, 0.2f, 10, 90f, true))
            .SetLoops(-1);
        Label("Shake 0.5 s", new Vector2(1.5f, y - 0.85f), 26);

        var glide = Sprite("glide", "shrimp", new Vector2(3.9f, y), 1);
        // The second move returns to the sprite's starting point, so the 2.4-second pass can
        // restart without a visible jump.
        Tween.Sequence()
            .Append(Tween.LocalMove(glide.Transform, new Vector2(5.9f, y + 0.6f), 0.8f).SetEase(Ease.OutBack))
            .AppendInterval(0.4f)
            .Append(Tween.LocalMove(glide.Transform, new Vector2(3.9f, y), 0.8f).SetEase(Ease.InOutQuad))
            .AppendInterval(0.4f)
            .SetLoops(-1);
        Label("Move (OutBack)", new Vector2(4.9f, y - 0.85f), 26);

        var clock = Sprite("unscaled", "star", new Vector2(7.8f, y), 1);
        // SetUpdate(true) makes this tween ignore the time scale, so it keeps turning when the
        // others are slowed or paused.
        Tween.LocalRotate(clock.Transform, 180f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        Label("Unscaled time", new Vector2(7.8f, y - 0.85f), 26);
        _ = camera;
    }

    private static SceneObject Sprite(string name, string art, Vector2 at, int order) =>
        SceneKit.Sprite(name, AnimDemoArt.Prefix + art, new Vector3(at, 0), order).SceneObject;

    private static void Label(string text, Vector2 at, float size)
    {
        var obj = new SceneObject("label " + text);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = TextPainter.PaintSprite(text, LabelStyle with { FontSize = size });
        // Order 5 draws captions over this scene's sprites, which use orders from -2 to 1.
        sr.SortingOrder = 5;
    }
}
