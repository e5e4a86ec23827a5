using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>One target's drawing in a frame: where, whether to clear first, and the sorted quads.</summary>
public sealed class RenderPass
{
    public RenderQueue Queue { get; } = new();

    /// <summary>Null for the window.</summary>
    public Texture2D? Target { get; internal set; }

    /// <summary>The camera that filled it; null for the screen overlay.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Fill <see cref="Viewport"/> with this colour first; null keeps what is there.</summary>
    public Color? Clear { get; internal set; }

    /// <summary>Target pixels the pass covers (the letterboxed view for window cameras).</summary>
    public ScreenRect Viewport { get; internal set; }
}
