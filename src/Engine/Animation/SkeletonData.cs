/*
 * Checks a skeleton's structure once, at construction, and throws ArgumentException on a broken
 * one, so code walking Bones in order meets each parent before its children. The same constructor
 * sorts the animations' keys and indexes them by name for FindAnimation. The bone and slot lists
 * are kept by reference, so they must not change afterwards.
 */
namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A skeleton as data: bones (parents before children), slots in draw order and named animations. Shared by
/// every <see cref="SkeletalAnimation"/> built from it; never changed by playback.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<SkeletonAnimationData> animationList = new();
    private readonly Dictionary<string, SkeletonAnimationData> animations = new();

    public SkeletonData(string name, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots, IEnumerable<SkeletonAnimationData> animationData)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        var seen = new HashSet<string>();
        foreach (var b in bones)
        {
            // The set holds only the bones already passed, so arm (parent body) listed before body
            // throws here, as does a bone naming itself as parent.
            if (b.Parent != null && !seen.Contains(b.Parent))
            {
                throw new ArgumentException($"skeleton {name}: bone {b.Name} comes before its parent {b.Parent}");
            }

            if (!seen.Add(b.Name))
            {
                throw new ArgumentException($"skeleton {name}: two bones named {b.Name}");
            }
        }

        foreach (var s in slots)
        {
            if (!seen.Contains(s.Bone))
            {
                throw new ArgumentException($"skeleton {name}: slot {s.Name} hangs from unknown bone {s.Bone}");
            }
        }

        foreach (var a in animationData)
        {
            a.Sort();
            // For a repeated name the later animation wins the lookup, while the list keeps both.
            animations[a.Name] = a;
            animationList.Add(a);
        }
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<SkeletonAnimationData> Animations => animationList;

    public SkeletonAnimationData? FindAnimation(string name) => animations.GetValueOrDefault(name);
}
