using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.art.characters;

namespace AnimalDiner.Game.art;

/// <summary>
/// Builds the diner's animals as skeletons for the world camera (100 px per unit; an animal is about 2.7 units
/// tall). Names are the saved customer names "小狗", "小猴", "小鹿", "浣熊", "小兔" and "猫" for the waiter.
/// <list type="bullet">
/// <item><see cref="BuildWalker"/>: side view facing left (scale x −1 faces right), feet on the origin;
/// "Walk" (loop), "Saliva" (loop), "Idle" (loop).</item>
/// <item><see cref="BuildSeated"/>: facing the camera, origin on the seat top; "Idle" (loop), "Eat" (once),
/// "EatNoodle" (once, meant to be played 3 times), "Delicious" (once), "Terrible" (once).</item>
/// <item><see cref="BuildWalkBack"/>: from behind, feet on the origin; "Walk" once: two strides stepping 0.9 up
/// into the door while shrinking to 0.8.</item>
/// <item><see cref="BuildWaiter"/>: the cat standing, facing the camera; "Idle" (loop), "Welcome" (once),
/// "Delicious", "Terrible".</item>
/// </list>
/// Each returns a new object carrying a set-up <see cref="SkeletalAnimation"/>.
/// </summary>
public static class CharacterArt
{
    public const string WaiterName = "猫";

    /// <summary>The noodle-eating animation of the seated skeleton.</summary>
    public const string EatNoodle = "EatNoodle";

    public static readonly IReadOnlyList<string> CustomerNames = new[] { "小狗", "小猴", "小鹿", "浣熊", "小兔" };

    public static readonly IReadOnlyList<string> WalkerAnimations = new[] { "Walk", "Saliva", "Idle" };

    public static readonly IReadOnlyList<string> SeatedAnimations = new[] { "Idle", "Eat", EatNoodle, "Delicious", "Terrible" };

    public static readonly IReadOnlyList<string> WaiterAnimations = new[] { "Idle", "Welcome", "Delicious", "Terrible" };

    public static readonly IReadOnlyList<string> WalkBackAnimations = new[] { "Walk" };

    // Read-only skeletons, built once per animal and look for the whole run; their recipes are registered
    // once, so the paintings they are made of are never released under them.
    private static readonly Dictionary<(AnimalKind, string), SkeletonData> Cache = new();

    /// <summary>Height of a standing animal from its feet to the top of its head, in world units.</summary>
    public static float StandingHeight => FrontSkeleton.StandingHipY + FrontSkeleton.HeadY + FaceLayout.HeadTop.Y;

    /// <summary>The seated animal's mouth relative to its origin (the seat top).</summary>
    public static Vector2 SeatedMouth => new Vector2(0, FrontSkeleton.HeadY) + FaceLayout.Mouth(HeadView.Front);

    /// <summary>The seated animal's head top relative to its origin.</summary>
    public static float SeatedHeight => FrontSkeleton.HeadY + FaceLayout.HeadTop.Y;

    public static SceneObject BuildWalker(string name, SceneObject? parent = null) =>
        Make(name, "Walker", parent, look => WalkerSkeleton.Build(look), "Idle");

    public static SceneObject BuildSeated(string name, SceneObject? parent = null) =>
        Make(name, "Seated", parent, look => FrontSkeleton.Build(look, seated: true), "Idle");

    public static SceneObject BuildWalkBack(string name, SceneObject? parent = null) =>
        Make(name, "WalkBack", parent, BackSkeleton.Build, null);

    public static SceneObject BuildWaiter(SceneObject? parent = null) =>
        Make(WaiterName, "Waiter", parent, look => FrontSkeleton.Build(look, seated: false), "Idle");

    /// <summary>The look of a name, falling back to the dog (logged) for a name the diner does not know.</summary>
    public static AnimalLook LookOf(string name)
    {
        var look = AnimalLook.Find(name);
        if (look == null)
        {
            Log.Warning($"no character art for \"{name}\"; drawing the dog");
            return AnimalLook.Of(AnimalKind.Dog);
        }

        return look;
    }

    private static SceneObject Make(string name, string kind, SceneObject? parent, Func<AnimalLook, SkeletonData> build, string? autoPlay)
    {
        CharacterSprites.EnsureRegistered();
        var look = LookOf(name);
        if (!Cache.TryGetValue((look.Kind, kind), out var data))
        {
            data = build(look);
            Cache[(look.Kind, kind)] = data;
        }

        var obj = new SceneObject(name + kind, parent);
        var skeleton = obj.AddComponent<SkeletalAnimation>().Setup(data);
        skeleton.AutoPlay = autoPlay;
        return obj;
    }
}
