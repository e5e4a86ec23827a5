using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// The quads of one pass for one frame. Emitters add quads in their own coordinates; <see cref="Transform"/> maps
/// them to target pixels (a camera's world-to-pixels matrix, or a canvas-to-window matrix). Storage is reused
/// frame to frame, so filling the queue does not allocate once it has grown.
/// </summary>
public sealed class RenderQueue
{
    private DrawCommand[] commands = new DrawCommand[256];
    private SortKey[] keys = new SortKey[256];
    private int[] order = new int[256];
    private int[] merging = new int[256];
    private static readonly HashSet<string> ReportedReleased = new(StringComparer.Ordinal);
    private int count;
    private bool sorted = true;

    /// <summary>
    /// Throw <see cref="ReleasedTextureException"/> when a released texture is queued (tests and checks);
    /// otherwise it is skipped with one error line per texture name.
    /// </summary>
    public static bool FailOnReleasedTexture { get; set; }

    /// <summary>Emitter coordinates → target pixels (origin top-left, y down).</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Quads entirely outside this rectangle (target pixels) are dropped.</summary>
    public ScreenRect Bounds { get; set; } = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    public int Count => count;

    /// <summary>The i-th quad in draw order (valid after <see cref="Sort"/>).</summary>
    public ref readonly DrawCommand this[int index] => ref commands[order[index]];

    public SortKey KeyAt(int index) => keys[order[index]];

    public void Clear()
    {
        // Drop references so released textures and dead materials can be collected.
        Array.Clear(commands, 0, count);
        count = 0;
        sorted = true;
    }

    private static void ReleasedDrawn(Texture2D texture)
    {
        if (FailOnReleasedTexture)
        {
            throw new ReleasedTextureException(texture.Name);
        }

        lock (ReportedReleased)
        {
            if (ReportedReleased.Add(texture.Name))
            {
                Log.Error($"released texture drawn (skipped): {texture.Name}");
            }
        }
    }

    /// <summary>Orders the quads by their sort keys (stable through the submission counter).</summary>
    public void Sort()
    {
        if (sorted || count < 2)
        {
            return;
        }

        var inOrder = true;
        for (var i = 1; i < count; i++)
        {
            if (keys[i - 1].CompareTo(keys[i]) > 0)
            {
                inOrder = false;
                break;
            }
        }

        if (!inOrder)
        {
            // The slot indices are sorted by their keys; keys stay in slot layout for KeyAt. A merge sort of our
            // own rather than Array.Sort, whose helper for a comparable struct is made by reflection and so is
            // compiled on the first frame instead of ahead of time.
            for (var i = 0; i < count; i++)
            {
                order[i] = i;
            }

            MergeSort(count);
        }

        sorted = true;
    }

    /// <summary>Adds a quad given by its four corners in emitter coordinates (see <see cref="DrawCommand"/>).</summary>
    public void Add(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Rgba32 color, SortKey key, Material? material = null) =>
        Add(texture, p0, p1, p2, p3, uvMin, uvMax, color, color, color, color, key, material);

    /// <summary>Adds a quad with one colour per corner (premultiplied).</summary>
    public void Add(Texture2D texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, Rgba32 c0, Rgba32 c1, Rgba32 c2, Rgba32 c3, SortKey key, Material? material = null)
    {
        var m = Transform;
        AddTransformed(texture, Vector2.Transform(p0, m), Vector2.Transform(p1, m), Vector2.Transform(p2, m), Vector2.Transform(p3, m), uvMin, uvMax, c0, c1, c2, c3, key, material);
    }

    private void AddTransformed(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvMin, Vector2 uvMax, Rgba32 c0, Rgba32 c1, Rgba32 c2, Rgba32 c3, SortKey key, Material? material)
    {
        if (texture.IsReleased)
        {
            ReleasedDrawn(texture);
            return;
        }

        var bounds = Bounds;
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (maxX < bounds.X || maxY < bounds.Y || minX > bounds.X + bounds.Width || minY > bounds.Y + bounds.Height)
        {
            return;
        }

        if (material != null)
        {
            var tint = material.Color;
            if (tint != Color.White)
            {
                c0 = Tint(c0, tint);
                c1 = Tint(c1, tint);
                c2 = Tint(c2, tint);
                c3 = Tint(c3, tint);
            }

            if (!material.HasMask)
            {
                material = null;
            }
        }

        if (count == commands.Length)
        {
            Grow();
        }

        ref var cmd = ref commands[count];
        cmd.Texture = texture;
        cmd.Material = material;
        cmd.P0 = a;
        cmd.P1 = b;
        cmd.P2 = c;
        cmd.P3 = d;
        cmd.UvMin = uvMin;
        cmd.UvMax = uvMax;
        cmd.C0 = c0;
        cmd.C1 = c1;
        cmd.C2 = c2;
        cmd.C3 = c3;
        var k = key with { Sub = count };
        if (sorted && count > 0 && keys[count - 1].CompareTo(k) > 0)
        {
            sorted = false;
        }

        keys[count] = k;
        order[count] = count;
        count++;
    }

    /// <summary>
    /// Adds a sprite placed by <paramref name="localToEmitter"/> (its pivot at the local origin, one local unit
    /// per world unit), tinted by <paramref name="color"/>.
    /// </summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 localToEmitter, Color color, bool flipX, bool flipY, SortKey key, Material? material = null) =>
        AddSprite(sprite, localToEmitter, color, flipX, flipY, key, Vector2.One, material);

    /// <summary>
    /// Draws the part of the sprite kept from its left and bottom edges: <paramref name="shownPart"/> is the
    /// fraction of its width and of its height shown (1, 1 = the whole sprite), before any flip.
    /// </summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 localToEmitter, Color color, bool flipX, bool flipY, SortKey key, Vector2 shownPart, Material? material = null)
    {
        var min = sprite.LocalMin;
        var max = sprite.LocalMax;
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        if (shownPart != Vector2.One)
        {
            max = min + ((max - min) * shownPart);

            // Texture v grows downwards: the sprite's bottom edge samples uvMax.Y.
            uvMin = new Vector2(uvMin.X, uvMax.Y - ((uvMax.Y - uvMin.Y) * shownPart.Y));
            uvMax = new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * shownPart.X), uvMax.Y);
        }

        if (flipX)
        {
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }

        if (flipY)
        {
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }

        var m = localToEmitter * Transform;
        var c = Rgba32.From(color);
        AddTransformed(
            sprite.Texture,
            Vector2.Transform(new Vector2(min.X, max.Y), m),
            Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(min, m),
            uvMin,
            uvMax,
            c,
            c,
            c,
            c,
            key,
            material);
    }

    // Bottom-up merge sort of the slot indices by their keys, stable.
    private void MergeSort(int n)
    {
        var from = order;
        var to = merging;
        for (var width = 1; width < n; width *= 2)
        {
            for (var lo = 0; lo < n; lo += 2 * width)
            {
                var mid = Math.Min(lo + width, n);
                var hi = Math.Min(lo + (2 * width), n);
                int a = lo, b = mid, k = lo;
                while (a < mid && b < hi)
                {
                    to[k++] = keys[from[b]].CompareTo(keys[from[a]]) < 0 ? from[b++] : from[a++];
                }

                while (a < mid)
                {
                    to[k++] = from[a++];
                }

                while (b < hi)
                {
                    to[k++] = from[b++];
                }
            }

            (from, to) = (to, from);
        }

        if (!ReferenceEquals(from, order))
        {
            Array.Copy(from, order, n);
        }
    }

    private static Rgba32 Tint(Rgba32 c, Color t)
    {
        var a = Math.Clamp(t.A, 0f, 1f);
        return new Rgba32((byte)(c.R * t.R * a), (byte)(c.G * t.G * a), (byte)(c.B * t.B * a), (byte)(c.A * a));
    }

    private void Grow()
    {
        var n = commands.Length * 2;
        Array.Resize(ref commands, n);
        Array.Resize(ref keys, n);
        Array.Resize(ref order, n);
        Array.Resize(ref merging, n);
    }
}
