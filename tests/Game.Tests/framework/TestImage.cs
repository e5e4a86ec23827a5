using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.Tests.framework;

/// <summary>A plain rectangle that takes pointer hits, standing in for an image in UI tests.</summary>
public sealed class TestImage : Graphic
{
}
