using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer (see <see cref="SortingLayers"/>), then
/// <see cref="SortingOrder"/>, then depth (larger z farther back), then creation order.
/// </summary>
public abstract class Renderer : Component
{
    private static int nextSequence;
    private string sortingLayerName = SortingLayers.Default;
    private int sortingLayerIndex = -1;
    private Material? material;

    protected Renderer()
    {
        Sequence = Interlocked.Increment(ref nextSequence);
        RenderPipeline.Track(this);
    }

    /// <summary>Creation order; breaks ties between renderers at the same layer, order and depth.</summary>
    public int Sequence { get; }

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            sortingLayerIndex = -1;
        }
    }

    /// <summary>Index of the sorting layer from the back.</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (sortingLayerIndex < 0)
            {
                sortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
            }

            return sortingLayerIndex;
        }

        set
        {
            sortingLayerIndex = value;
            sortingLayerName = SortingLayers.NameOf(value);
        }
    }

    /// <summary>Order within the sorting layer; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>This renderer's own material, created on first use (changing it affects only this renderer).</summary>
    public Material Material
    {
        get => material ??= new Material(Name);
        set => material = value;
    }

    /// <summary>The material if one was set or used, else null (no allocation).</summary>
    public Material? MaterialOrNull => material;

    /// <summary>The key this renderer's quads sort by.</summary>
    public SortKey DrawOrder => new(SortingLayerIndex, SortingOrder, Transform.Position.Z, Sequence);

    /// <summary>&gt; 0 when <paramref name="a"/> draws over <paramref name="b"/>.</summary>
    public static int CompareDrawOrder(Renderer a, Renderer b) => a.DrawOrder.CompareTo(b.DrawOrder);

    /// <summary>Adds this frame's quads to a camera's queue (world coordinates; the queue maps them to pixels).</summary>
    protected internal abstract void Collect(RenderQueue queue, Camera camera);
}
