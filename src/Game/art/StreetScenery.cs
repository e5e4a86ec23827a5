using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>What <see cref="StreetArt.Build"/> made: the root, the props with "Idle" loops (door included) and the door.</summary>
public sealed record StreetScenery(SceneObject Root, IReadOnlyList<SkeletalAnimation> Props, SkeletalAnimation Door);
