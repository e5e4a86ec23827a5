using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>What <see cref="RestaurantArt.Build"/> made: the room root, the seat objects (left to right) and the props with "Idle" loops.</summary>
public sealed record RestaurantScenery(SceneObject Root, IReadOnlyList<SceneObject> Seats, IReadOnlyList<SkeletalAnimation> Props);
