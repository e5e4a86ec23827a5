using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// Plays the animations of a skeleton built from <see cref="SkeletonData"/>. <see cref="Setup"/> makes one child
/// scene object per bone (named like it, nested like the bones) and one per slot under its bone, each slot
/// drawing its display's sprite. Playback runs in game time × <see cref="Speed"/>.
/// <para>Events: <see cref="LoopComplete"/> after every finished cycle; <see cref="Complete"/> once when a play
/// of N cycles has finished all of them (never for a loop), carrying the animation's name — so an animation
/// played 3 times completes once, after the third cycle.</para>
/// </summary>
public sealed partial class SkeletalAnimation : Component, IFrameAnimated
{
    /// <summary>Name a slot's display controller is given by <see cref="ReleaseSlot"/>.</summary>
    public const string NotControlled = "不受控制";

    private readonly Dictionary<string, Transform> boneObjects = new();
    private readonly Dictionary<string, SkeletonSlot> slotsByName = new();
    private readonly List<SkeletonSlot> slots = new();
    private Transform[] boneTransforms = Array.Empty<Transform>();
    private SkeletonAnimationState? state;
    private int sortingOrder;
    private string sortingLayerName = Rendering.SortingLayers.Default;
    private bool playedOnce;

    /// <summary>Raised once when all requested cycles of an animation have played; carries its name.</summary>
    public event Action<string>? Complete;

    /// <summary>Raised at the end of every cycle (including the last); carries the animation's name.</summary>
    public event Action<string>? LoopComplete;

    /// <summary>Raised when playback passes a named event of the animation: (animation name, event name).</summary>
    public event Action<string, string>? FrameEvent;

    public SkeletonData? Data { get; private set; }

    /// <summary>Played on the first frame unless something was played before (null: none).</summary>
    public string? AutoPlay { get; set; }

    /// <summary>Playback rate; 1 is normal, 0 holds.</summary>
    public float Speed { get; set; } = 1f;

    public SkeletonAnimationState? State => state;

    /// <summary>The animation playing or held, null before any.</summary>
    public string? CurrentAnimationName => state?.Name;

    public IReadOnlyList<SkeletonSlot> Slots => slots;

    public IEnumerable<string> AnimationNames => Data?.Animations.Select(a => a.Name) ?? Enumerable.Empty<string>();

    /// <summary>Sorting order of every slot's renderer; slots keep their own draw order inside it.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            foreach (var s in slots)
            {
                s.Refresh();
            }
        }
    }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            foreach (var s in slots)
            {
                s.Refresh();
            }
        }
    }

    /// <summary>Builds the bone and slot objects under this object and shows the rest pose.</summary>
    public SkeletalAnimation Setup(SkeletonData data)
    {
        if (Data != null)
        {
            Log.Error($"skeleton {Name} is already set up with {Data.Name}");
            return this;
        }

        Data = data;
        boneTransforms = new Transform[data.Bones.Count];
        for (var i = 0; i < data.Bones.Count; i++)
        {
            var b = data.Bones[i];
            var parent = b.Parent == null ? SceneObject : boneObjects[b.Parent].SceneObject;
            var obj = new SceneObject(b.Name, parent);
            boneObjects[b.Name] = obj.Transform;
            boneTransforms[i] = obj.Transform;
        }

        for (var i = 0; i < data.Slots.Count; i++)
        {
            var s = data.Slots[i];
            var obj = new SceneObject(s.Name, boneObjects[s.Bone].SceneObject);

            // later slots sit a hair nearer the camera so they draw on top at the same sorting order
            obj.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, -0.001f * (i + 1));
            var slot = new SkeletonSlot(s, obj, i) { Owner = this };
            slots.Add(slot);
            slotsByName[s.Name] = slot;
        }

        ApplyRestPose();
        return this;
    }

    public Transform? FindBone(string name) => boneObjects.GetValueOrDefault(name);

    public SkeletonSlot? GetSlot(string name) => slotsByName.GetValueOrDefault(name);

    public bool HasAnimation(string name) => Data?.FindAnimation(name) != null;

    /// <summary>Seconds of one cycle of <paramref name="name"/>; 0 (and a log line) if there is no such animation.</summary>
    public float Duration(string name)
    {
        var a = Find(name);
        return a?.Duration ?? 0f;
    }

    /// <summary>Plays <paramref name="name"/> <paramref name="times"/> times (0 loops, −1 the animation's own count) from the start.</summary>
    public SkeletonAnimationState? Play(string name, int times = -1) => Start(name, times, 0f, 0f, playing: true);

    /// <summary>Resumes the current animation if it was stopped.</summary>
    public void Play()
    {
        if (state is { IsCompleted: false })
        {
            state.IsPlaying = true;
        }
    }

    /// <summary>
    /// Like <see cref="Play(string, int)"/> but blends from the current pose over <paramref name="fadeInTime"/>
    /// seconds (−1: the animation's own fade time). Layers and groups are accepted for the callers' sake; one
    /// animation plays at a time, so the new one always replaces the old.
    /// </summary>
    public SkeletonAnimationState? FadeIn(string name, float fadeInTime = -1f, int times = -1, int layer = 0, string? group = null)
    {
        _ = layer;
        _ = group;
        var data = Find(name);
        if (data == null)
        {
            return null;
        }

        return Start(name, times, 0f, fadeInTime < 0f ? data.FadeInTime : fadeInTime, playing: true);
    }

    /// <summary>Plays from a point of the first cycle given as progress 0..1.</summary>
    public SkeletonAnimationState? PlayFromProgress(string name, float progress, int times = -1) =>
        Start(name, times, Math.Clamp(progress, 0f, 1f) * Duration(name), 0f, playing: true);

    public SkeletonAnimationState? PlayFromTime(string name, float seconds, int times = -1) =>
        Start(name, times, seconds, 0f, playing: true);

    /// <summary>Shows <paramref name="name"/> at progress 0..1 and holds it there (not playing).</summary>
    public SkeletonAnimationState? GoToProgress(string name, float progress) =>
        Start(name, 1, Math.Clamp(progress, 0f, 1f) * Duration(name), 0f, playing: false);

    /// <summary>Shows <paramref name="name"/> at <paramref name="seconds"/> and holds it there (not playing).</summary>
    public SkeletonAnimationState? GoToTime(string name, float seconds) =>
        Start(name, 1, seconds, 0f, playing: false);

    /// <summary>Stops playback; the pose stays as it is.</summary>
    public void Stop()
    {
        if (state != null)
        {
            state.IsPlaying = false;
        }

        fadeTime = 0f;
    }

    /// <summary>True while an animation plays (with a name: while that animation plays).</summary>
    public bool IsPlaying(string? name = null) => state is { IsPlaying: true } && (name == null || state.Name == name);

    public void SetSlotDisplayIndex(string slot, int index)
    {
        var s = GetSlot(slot);
        if (s == null)
        {
            Log.Warning($"skeleton {Name}: no slot {slot}");
            return;
        }

        s.DisplayIndex = index;
    }

    /// <summary>Takes a slot out of the animations' control: they no longer change its display or colour.</summary>
    public void ReleaseSlot(string slot, string controller = NotControlled)
    {
        var s = GetSlot(slot);
        if (s == null)
        {
            Log.Warning($"skeleton {Name}: no slot {slot}");
            return;
        }

        s.DisplayController = controller;
    }

    protected internal override void OnEnabled() => AnimationSystem.Track(this);

    protected internal override void OnDisabled() => AnimationSystem.Untrack(this);

    protected internal override void OnFirstFrame()
    {
        if (AutoPlay != null && !playedOnce)
        {
            Play(AutoPlay);
        }
    }

    private SkeletonAnimationData? Find(string name)
    {
        if (Data == null)
        {
            Log.Error($"skeleton {Name} has no data");
            return null;
        }

        var a = Data.FindAnimation(name);
        if (a == null)
        {
            Log.Warning($"skeleton {Data.Name} on {Name}: no animation {name}");
        }

        return a;
    }

    private SkeletonAnimationState? Start(string name, int times, float startTime, float fade, bool playing)
    {
        var data = Find(name);
        if (data == null)
        {
            return null;
        }

        BeginFade(fade);
        playedOnce = true;
        state = new SkeletonAnimationState(data, times < 0 ? data.PlayTimes : times)
        {
            CurrentTime = Math.Clamp(startTime, 0f, data.Duration),
            IsPlaying = playing,
        };
        ApplyPose();
        return state;
    }
}
