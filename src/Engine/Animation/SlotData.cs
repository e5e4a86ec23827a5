using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A slot's setup: the bone it hangs from, its displays, which one shows at rest (−1 none) and its tint.
/// Slots draw in the order they were added to the skeleton (later ones on top).
/// </summary>
public sealed record SlotData(string Name, string Bone, IReadOnlyList<SlotDisplayData> Displays, int DisplayIndex, Color Color);
