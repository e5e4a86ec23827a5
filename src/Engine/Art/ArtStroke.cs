using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Art;

/// <summary>An outline drawn centred on a shape's edge, width in pixels.</summary>
public sealed record ArtStroke(Color Color, float Width = 4f);
