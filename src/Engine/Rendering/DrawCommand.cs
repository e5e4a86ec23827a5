using System.Numerics;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// One textured quad in target pixels (origin top-left, y down). Corners go P0 top-left, P1 top-right,
/// P2 bottom-right, P3 bottom-left of the image; P0 samples <see cref="UvMin"/>, P2 samples <see cref="UvMax"/>
/// (a flipped sprite swaps them). Colours are premultiplied, one per corner.
/// </summary>
public struct DrawCommand
{
    public Texture2D Texture;
    public Material? Material;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Rgba32 C0;
    public Rgba32 C1;
    public Rgba32 C2;
    public Rgba32 C3;
}
